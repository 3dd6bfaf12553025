using System.Numerics;
using FrontlineDelta.Engine.Hosting;
using FrontlineDelta.Engine.Localization;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Scenes;
using FrontlineDelta.Engine.Storage;
using FrontlineDelta.Engine.UI;

namespace FrontlineDelta.Kits.Ui;

/// <summary>
/// A strip at the top of every screen while progress can't be saved (a full or read-only disk), saying why; it goes
/// away once a save gets through again. The player keeps playing: what is set stays in memory until then.
/// </summary>
public sealed class SaveNotice : IHostSystem
{
    public const string ObjectName = "Save Notice";

    private Scene? _scene;
    private GameObject? _root;
    private Text? _label;
    private SaveFailureKind _shownProblem;
    private bool _attached;

    /// <summary>Turns the host's notice on (the game's scenes do); later calls change nothing.</summary>
    public static SaveNotice Attach(GameHost host)
    {
        var notice = host.Service<SaveNotice>();
        notice._attached = true;
        return notice;
    }

    /// <summary>The notice's text for saves failing as <paramref name="problem"/> says: what happened and what to do, in the player's words.</summary>
    public static Phrase Describe(SaveFailureKind problem) => new(problem switch
    {
        SaveFailureKind.DiskFull => "ads.save.full",
        SaveFailureKind.NoWriteAccess => "ads.save.denied",
        SaveFailureKind.DataFolderMoved => "ads.save.moved",
        _ => "ads.save.refused",
    });

    public void PostLateUpdate(GameHost host)
    {
        if (!_attached)
        {
            return;
        }

        // Not the system's message: that named the save's temp file.
        var problem = host.Store.SaveFailureKind;
        if (problem == SaveFailureKind.None)
        {
            if (_root is { IsDestroyed: false, ActiveSelf: true })
            {
                _root.SetActive(false);
            }

            return;
        }

        var scene = host.Scenes.ActiveScene;
        if (scene is null)
        {
            return;
        }

        if (_scene != scene || _root is null || _root.IsDestroyed || _label is null)
        {
            Build(scene);
        }

        _root!.SetActive(true);
        if (problem != _shownProblem)
        {
            _shownProblem = problem;
            _label!.Say(Describe(problem));
        }
    }

    public void SceneUnloading(Scene scene)
    {
        if (scene == _scene)
        {
            _scene = null;
            _root = null;
            _label = null;
            _shownProblem = SaveFailureKind.None;
        }
    }

    private void Build(Scene scene)
    {
        _scene = scene;
        _root = UiFactory.Canvas(scene, ObjectName, sortOrder: 1000);
        var top = new Vector2(0.5f, 1f);
        var strip = UiFactory.Panel(_root, "Save Notice Strip", new Vector2(0f, -34f), new Vector2(1100f, 56f), Palette.ButtonDanger, top);
        strip.RaycastTarget = false;
        _label = UiFactory.Label(strip.GameObject, "Save Notice Text", default(Phrase), Vector2.Zero, new Vector2(1080f, 52f), 18);
        _label.HorizontalOverflow = HorizontalWrapMode.Wrap;
        _shownProblem = SaveFailureKind.None;
    }
}
