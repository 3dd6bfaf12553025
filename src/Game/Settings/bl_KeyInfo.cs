using FrontlineDelta.Engine.Input;

namespace FrontlineDelta.Game.Settings;

/// <summary>One key binding: a function that code asks for by name, its key and the text the key window shows.</summary>
public class bl_KeyInfo
{
    /// <summary>The name code asks for, compared exactly; also the suffix of the binding's store key.</summary>
    public string Function = "None";

    public KeyCode Key = KeyCode.None;

    public string Description = "";
}
