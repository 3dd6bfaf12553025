namespace FrontlineDelta.Game.Flow;

/// <summary>The scene names that saved state, scripts and scene requests use.</summary>
public static class SceneNames
{
    public const string Splash = "Splash";
    public const string MainMenu = "MainMenu";
    public const string Infantry = "GamePlay";
    public const string Tank = "Tank";
    public const string Air = "Air";
}
