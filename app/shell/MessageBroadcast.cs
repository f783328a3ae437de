using CardTable.Host;

/// <summary>A component that wants to hear the named messages sent down the tree it sits in.</summary>
public interface IMessageReceiver
{
    void OnMessage(string message);
}

public static class MessageBroadcast
{
    /// <summary>Hands the message to every live receiver on the object and its descendants; having none is fine.</summary>
    public static void BroadcastMessage(this SceneObject root, string message)
    {
        foreach (IMessageReceiver receiver in root.GetComponentsInChildren<IMessageReceiver>(includeInactive: true))
        {
            if (receiver is Component { IsDestroyed: false })
            {
                receiver.OnMessage(message);
            }
        }
    }
}
