using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using FrontlineDelta.Engine.Hosting;
using FrontlineDelta.Engine.UI;

namespace FrontlineDelta.Engine.Replay;

/// <summary>
/// A short fingerprint of where a session stands: the scene, the saved entries, and the chosen objects' positions and
/// labels (the player, the mission's counters). Two runs that reach the same state print the same digest.
/// </summary>
public sealed class StateDigest(IReadOnlyList<string> objectNames, Func<string, bool> leftOut)
{
    public string Of(GameHost host)
    {
        var text = new StringBuilder();
        var c = CultureInfo.InvariantCulture;
        var scene = host.Scenes.ActiveScene;
        text.Append("scene ").Append(scene?.Name).Append('\n');
        foreach (var entry in host.Store.Entries.OrderBy(e => e.Key, StringComparer.Ordinal))
        {
            if (!leftOut(entry.Key))
            {
                text.Append(entry.Key).Append('=').Append(entry.ValueText).Append('\n');
            }
        }

        foreach (var name in objectNames)
        {
            if (scene?.Find(name) is not { } found)
            {
                continue;
            }

            var p = found.Transform.Position;
            text.Append(c, $"{name} {p.X:F3} {p.Y:F3} {p.Z:F3}");
            if (found.GetComponent<Text>() is { } label)
            {
                text.Append(' ').Append(label.Value);
            }

            text.Append('\n');
        }

        return Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(text.ToString())))[..16].ToLowerInvariant();
    }
}
