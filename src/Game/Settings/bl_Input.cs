using System.Globalization;
using FrontlineDelta.Engine.Assets;
using FrontlineDelta.Engine.Hosting;
using FrontlineDelta.Engine.Input;

namespace FrontlineDelta.Game.Settings;

/// <summary>
/// The key-binding registry: functions looked up by name instead of by key. One instance per
/// process, loaded from the "InputManager" asset on first use; stored bindings ("Key.{0}") reach it
/// through <see cref="InitInput"/>, and every change is copied into the engine's input map.
/// </summary>
public class bl_Input
{
    public const string PauseFunction = "Pause";

    private const string KeyFormat = "Key.{0}";

    // Loaded for its own host the first time it is asked for; a missing asset is reported once and stays missing.
    private static readonly ProcessWide<bl_Input?> s_instance = new(static (GameHost host) => Load(host));

    /// <summary>The bindings, in the order the key window lists them.</summary>
    public List<bl_KeyInfo> AllKeys = [];

    private KeyCode[] _defaults = [];
    private GameHost _host = null!;

    /// <summary>The process's registry; null (with one error logged) when the asset is missing.</summary>
    public static bl_Input? Instance => s_instance.Value;

    /// <summary>Both or neither of "Up" and "Down": 0.5 and 0 as the registry has always read them; the kits use the engine's own axes.</summary>
    public static float VerticalAxis => Axis("Up", "Down");

    public static float HorizontalAxis => Axis("Right", "Left");

    /// <summary>Whether Pause went down this frame: the one question every mission's pause key asks.</summary>
    public static bool PauseDown => GetKeyDown(PauseFunction);

    public static bool GetKey(string function) => Instance is { } input && input._host.Input.GetKey(input.GetKeyCode(function));

    public static bool GetKeyDown(string function) => Instance is { } input && input._host.Input.GetKeyDown(input.GetKeyCode(function));

    public static bool GetKeyUp(string function) => Instance is { } input && input._host.Input.GetKeyUp(input.GetKeyCode(function));

    private static bl_Input? Load(GameHost host)
    {
        var loaded = ResourceCatalog.Of(host).Load<bl_Input>(InputManagerAsset.Name);
        host.Log.Info("Get Input");
        if (loaded is null)
        {
            host.Log.Error($"The key-binding asset \"{InputManagerAsset.Name}\" is missing; no key binding works.");
            return null;
        }

        loaded._host = host;
        loaded._defaults = [.. loaded.AllKeys.Select(k => k.Key)];
        InputMapBridge.Apply(loaded, host.Input.Map);
        return loaded;
    }

    /// <summary>The store key of a function's binding.</summary>
    public static string StoreKey(string function) => string.Format(CultureInfo.InvariantCulture, KeyFormat, function);

    /// <summary>Reads every stored binding over the current one; a stored code the game does not know keeps the current key, with a warning.</summary>
    public void InitInput()
    {
        var host = _host;
        foreach (var info in AllKeys)
        {
            var key = StoreKey(info.Function);
            var stored = host.Store.GetInt(key, (int)info.Key);
            if (stored != (int)info.Key)
            {
                var code = KeyCodes.FromStored(stored);
                if (code == KeyCode.None)
                {
                    host.Log.Warning($"{key} holds {stored.ToString(CultureInfo.InvariantCulture)}, which is no key; {KeyCodes.NameOf(info.Key)} is used.");
                    continue;
                }

                info.Key = code;
            }
        }

        InputMapBridge.Apply(this, host.Input.Map);
    }

    /// <summary>Back to the asset's bindings: every "Key.{0}" entry is deleted.</summary>
    public void RestoreDefaults()
    {
        var host = _host;
        for (var i = 0; i < AllKeys.Count; i++)
        {
            host.Store.DeleteKey(StoreKey(AllKeys[i].Function));
            if (i < _defaults.Length)
            {
                AllKeys[i].Key = _defaults[i];
            }
        }

        InputMapBridge.Apply(this, host.Input.Map);
    }

    /// <summary>The key of <paramref name="function"/>; <see cref="KeyCode.None"/> (never held) with an error when nothing is bound to it.</summary>
    public KeyCode GetKeyCode(string function)
    {
        if (Find(function) is { } info)
        {
            return info.Key;
        }

        _host.Log.Error(string.Format(CultureInfo.InvariantCulture, "Key for {0} is not setup.", function));
        return KeyCode.None;
    }

    /// <summary>Binds <paramref name="newKey"/> to <paramref name="function"/> and stores it at once.</summary>
    public bool SetKey(string function, KeyCode newKey)
    {
        var host = _host;
        if (Find(function) is not { } info)
        {
            host.Log.Error(string.Format(CultureInfo.InvariantCulture, "Function {0} is not setup.", function));
            return false;
        }

        info.Key = newKey;
        host.Store.SetInt(StoreKey(function), (int)newKey);
        host.Log.Info(string.Format(CultureInfo.InvariantCulture, "Done, replace key function: {0} with {1} key.", function, KeyCodes.NameOf(newKey)));
        InputMapBridge.Apply(this, host.Input.Map);
        return true;
    }

    public bool isKeyUsed(KeyCode newKey)
    {
        foreach (var info in AllKeys)
        {
            if (info.Key == newKey)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The first record of <paramref name="function"/>, or null; logs nothing.</summary>
    public bl_KeyInfo? Find(string function)
    {
        foreach (var info in AllKeys)
        {
            if (string.Equals(info.Function, function, StringComparison.Ordinal))
            {
                return info;
            }
        }

        return null;
    }

    private static float Axis(string positive, string negative)
    {
        var up = GetKey(positive);
        var down = GetKey(negative);
        return (up, down) switch
        {
            (true, false) => 1f,
            (false, true) => -1f,
            (true, true) => 0.5f,
            _ => 0f,
        };
    }
}
