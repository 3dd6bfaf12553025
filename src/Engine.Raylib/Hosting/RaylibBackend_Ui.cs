using FrontlineDelta.Engine.Hosting;

namespace FrontlineDelta.Engine.Raylib.Hosting;

public sealed partial class RaylibBackend
{
    private void InitializeUi(GameHost host)
    {
    }

    private void UpdateUiScreen(GameHost host)
    {
    }

    private void DrawUi(GameHost host)
    {
    }

    private void DisposeUi()
    {
    }
}
