using FrontlineDelta.Engine.Messaging;

namespace FrontlineDelta.Engine.Objects;

public sealed partial class GameObject
{
    /// <summary>
    /// Calls the method <paramref name="name"/> (public or private, zero or one parameter) on every component of this object.
    /// With no receiver an error line is logged when <paramref name="requireReceiver"/> is set, and nothing else happens.
    /// </summary>
    public void SendMessage(string name, object? argument = null, bool requireReceiver = true)
    {
        var host = Scene.Host;
        var received = MessageDispatcher.Send(this, name, argument, argument is not null, host.Log, host.ReportException);
        if (!received && requireReceiver)
        {
            host.Log.Error($"SendMessage {name} has no receiver!");
        }
    }

    /// <summary>Sends the message to this object and then to each of its parents in turn.</summary>
    public void SendMessageUpwards(string name, object? argument = null, bool requireReceiver = true)
    {
        var host = Scene.Host;
        var received = false;
        for (var t = Transform; t is not null; t = t.Parent)
        {
            received |= MessageDispatcher.Send(t.GameObject, name, argument, argument is not null, host.Log, host.ReportException);
        }

        if (!received && requireReceiver)
        {
            host.Log.Error($"SendMessage {name} has no receiver!");
        }
    }

    /// <summary>Sends the message to this object and every active object below it.</summary>
    public void BroadcastMessage(string name, object? argument = null, bool requireReceiver = true)
    {
        var host = Scene.Host;
        var received = Broadcast(this, name, argument, host);
        if (!received && requireReceiver)
        {
            host.Log.Error($"BroadcastMessage {name} has no receiver!");
        }
    }

    private static bool Broadcast(GameObject target, string name, object? argument, Hosting.GameHost host)
    {
        var received = MessageDispatcher.Send(target, name, argument, argument is not null, host.Log, host.ReportException);
        foreach (var child in target.Transform.Children.ToArray())
        {
            received |= Broadcast(child.GameObject, name, argument, host);
        }

        return received;
    }
}
