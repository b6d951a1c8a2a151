using Engine;

namespace Lumex;

/// <summary>
/// Typed messages between the components of an object tree: down to an object and its
/// descendants, or up to an object and its ancestors. Only active objects hear them; components
/// without <see cref="IMessages"/> are passed over.
/// </summary>
public static partial class Messages
{
    /// <summary>Delivers <paramref name="type"/> and <paramref name="parameter"/> to the receivers on <paramref name="sender"/>'s object and all its descendants.</summary>
    public static void BroadcastMessage(this Component sender, object type, object? parameter = null) =>
        Deliver(sender.GameObject.GetComponentsInChildren<IMessages>(), type, parameter);

    /// <summary>Delivers to the receivers on <paramref name="sender"/> and all its descendants.</summary>
    public static void BroadcastMessage(this GameObject sender, object type, object? parameter = null) =>
        Deliver(sender.GetComponentsInChildren<IMessages>(), type, parameter);

    /// <summary>The same as <see cref="BroadcastMessage(Component, object, object?)"/>.</summary>
    public static void Broadcast(this Component sender, object type, object? parameter = null) =>
        BroadcastMessage(sender, type, parameter);

    /// <summary>The same as <see cref="BroadcastMessage(GameObject, object, object?)"/>.</summary>
    public static void Broadcast(this GameObject sender, object type, object? parameter = null) =>
        BroadcastMessage(sender, type, parameter);

    /// <summary>Delivers to the receivers on <paramref name="sender"/>'s object and all its ancestors, nearest first.</summary>
    public static void SendMessageUpward(this Component sender, object type, object? parameter = null) =>
        Deliver(sender.GameObject.GetComponentsInParent<IMessages>(), type, parameter);

    /// <summary>Delivers to the receivers on <paramref name="sender"/> and all its ancestors, nearest first.</summary>
    public static void SendMessageUpward(this GameObject sender, object type, object? parameter = null) =>
        Deliver(sender.GetComponentsInParent<IMessages>(), type, parameter);

    private static void Deliver(List<IMessages> receivers, object type, object? parameter)
    {
        if (receivers.Count == 0)
        {
            return;
        }

        var param = new Param(type, parameter);
        foreach (var receiver in receivers)
        {
            try
            {
                receiver.OnMessage(param);
            }
            catch (Exception ex)
            {
                // One broken receiver must not keep the message from the others.
                Log.Exception(ex, $"OnMessage of {receiver}");
            }
        }
    }
}
