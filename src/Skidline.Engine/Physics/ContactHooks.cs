/*
 * Passes a collision or trigger event on to the components of the collider's own object, then to
 * those of its rigidbody's object when that is a different one. Each call serves one side only, so
 * the caller reports a pair by calling once per collider.
 */
namespace Skidline.Engine.Physics;

/// <summary>Delivers contact hooks to the components of a collider's object and of its body's object.</summary>
internal static class ContactHooks
{
    public static void CollisionEnter(Collider self, in Collision collision)
    {
        Send(self.GameObject, collision);
        var rb = self.AttachedRigidbody;
        // A collider on the rigidbody's own object would otherwise hear the same contact twice.
        if (rb != null && rb.GameObject != self.GameObject)
            Send(rb.GameObject, collision);
    }

    public static void Trigger(Collider self, Collider other, TriggerPhase phase)
    {
        Send(self.GameObject, other, phase);
        var rb = self.AttachedRigidbody;
        if (rb != null && rb.GameObject != self.GameObject)
            Send(rb.GameObject, other, phase);
    }

    private static void Send(GameObject go, in Collision collision)
    {
        var list = go.Components;
        // The active check comes right before each call, so a component switched off by an earlier
        // hook is passed over.
        for (var i = 0; i < list.Count; i++)
            if (list[i].IsActiveAndEnabled)
                list[i].OnCollisionEnter(collision);
    }

    private static void Send(GameObject go, Collider other, TriggerPhase phase)
    {
        var list = go.Components;
        for (var i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (!c.IsActiveAndEnabled)
                continue;
            switch (phase)
            {
                case TriggerPhase.Enter: c.OnTriggerEnter(other); break;
                case TriggerPhase.Stay: c.OnTriggerStay(other); break;
                // Exit lands here, and so would any phase added to the enum without its own case.
                default: c.OnTriggerExit(other); break;
            }
        }
    }
}

internal enum TriggerPhase
{
    Enter,
    Stay,
    Exit,
}
