using FrontlineDelta.Engine.Hosting;
using FrontlineDelta.Engine.Raylib.Ui;
using FrontlineDelta.Engine.UI;

namespace FrontlineDelta.Engine.Raylib.Hosting;

public sealed partial class RaylibBackend
{
    private UiRenderer? _ui;
    private FacePreparation? _faces;

    /// <summary>The faces rasterise on pool threads while the window opens; <see cref="InitializeUi"/> uploads them.</summary>
    private void BeginPreparingFaces() => _faces = StartupPrefetch.TakeFaces() ?? RaylibTextMeasurer.PrepareFaces();

    private void InitializeUi(GameHost host)
    {
        var measurer = new RaylibTextMeasurer(host.Log, _faces);
        _faces = null;
        _ui = new UiRenderer(measurer);
        UiSystem.Of(host).TextMeasurer = measurer;
    }

    /// <summary>Before the UI's pre-update, so layout and hit tests use this frame's window size.</summary>
    private static void UpdateUiScreen(GameHost host) => UiSystem.Of(host).SetScreenSize(Rl.GetScreenWidth(), Rl.GetScreenHeight());

    /// <summary>The fonts open with ASCII to reach the first frame sooner; the second frame loads the rest, before a menu needs it.</summary>
    private void CompleteFontsAfterFirstFrame()
    {
        if (_framesDrawn == 1)
        {
            _ui?.Text.CompleteFaces();
        }
    }

    private void DrawUi(GameHost host)
    {
        if (_ui is not null && host.GetService<UiSystem>() is { } ui)
        {
            _ui.Textures.Sync(host.GetService<Engine.Rendering.TextureRegistry>());
            _ui.Draw(ui);
        }
    }

    private void DisposeUi()
    {
        _faces?.Discard();
        _faces = null;
        _ui?.Dispose();
        _ui = null;
    }
}
