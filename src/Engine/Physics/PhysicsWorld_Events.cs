/*
 * Buffers trigger and collision contacts while the world steps, then hands each one to the
 * components on both sides. The dispatch closes pre-update, after the fixed steps, and
 * post-late-update, after the trigger pass. Character controller hits skip the queue and reach
 * their handlers immediately, possibly while a queued event is still being delivered. Both routes
 * share a stack of scratch lists, so each rent must be matched by a return in reverse order.
 * Unloading a scene purges the queue and the trigger pairs that mention it.
 */
using System.Numerics;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Scenes;

namespace FrontlineDelta.Engine.Physics;

public sealed partial class PhysicsWorld
{
    private readonly List<PendingContactEvent> _events = [];
    /// <summary>
    /// Indexed by nesting depth and kept between deliveries, so a list is allocated only when a new
    /// depth is first reached.
    /// </summary>
    private readonly List<List<Component>> _receiverScratch = [];
    private int _deliveryDepth;
    private bool _dispatching;

    internal void QueueTrigger(Collider a, Collider b, ContactEventKind kind) =>
        _events.Add(new PendingContactEvent(kind, a, b, default, default, default));

    /// <summary>
    /// Velocity and normal are given from the side of own; dispatch negates them for the other
    /// collider.
    /// </summary>
    internal void QueueCollision(Collider own, Collider other, Vector3 relativeVelocity, Vector3 point, Vector3 normal, bool enter) =>
        _events.Add(new PendingContactEvent(enter ? ContactEventKind.CollisionEnter : ContactEventKind.CollisionExit, own, other, relativeVelocity, point, normal));

    /// <summary>Delivers queued events in order; events raised by handlers are delivered in the same pass.</summary>
    private void DispatchEvents()
    {
        // A nested call must leave at once: its cleanup would empty the queue under the outer
        // loop, which reaches newly queued events anyway.
        if (_dispatching)
        {
            return;
        }

        _dispatching = true;
        try
        {
            // Count is read again on each turn because handlers may append; a foreach would throw
            // when the list changed.
            for (var i = 0; i < _events.Count; i++)
            {
                var e = _events[i];
                Deliver(e.Kind, e.Self, e.Other, new Collision(e.Other, e.RelativeVelocity, e.Point, e.Normal));
                // The contact point is shared but directions flip: a normal of (0, 1, 0) for Self
                // arrives as (0, -1, 0) at Other.
                Deliver(e.Kind, e.Other, e.Self, new Collision(e.Self, -e.RelativeVelocity, e.Point, -e.Normal));
            }
        }
        finally
        {
            _events.Clear();
            _dispatching = false;
        }
    }

    /// <summary>Tells the objects of <paramref name="receiver"/> (its own and its rigid body's) about <paramref name="other"/>.</summary>
    private void Deliver(ContactEventKind kind, Collider receiver, Collider other, Collision collision)
    {
        var own = receiver.GameObject;
        DeliverTo(own, kind, other, collision);
        var bodyObject = receiver.AttachedRigidbody?.GameObject;
        // A body on the collider's own object has already been told through the first call;
        // without this test it would hear the event twice.
        if (bodyObject is not null && bodyObject != own)
        {
            DeliverTo(bodyObject, kind, other, collision);
        }
    }

    private void DeliverTo(GameObject target, ContactEventKind kind, Collider other, Collision collision)
    {
        if (target.IsDestroyed || !target.ActiveInHierarchy)
        {
            return;
        }

        var receivers = RentReceivers(target);
        try
        {
            foreach (var component in receivers)
            {
                // Checked per component, since a handler earlier in the snapshot may have
                // destroyed this one.
                if (component.IsDestroyed)
                {
                    continue;
                }

                try
                {
                    switch (kind)
                    {
                        case ContactEventKind.TriggerEnter when component is ITriggerHandler handler:
                            handler.OnTriggerEnter(other);
                            break;
                        case ContactEventKind.TriggerExit when component is ITriggerHandler handler:
                            handler.OnTriggerExit(other);
                            break;
                        case ContactEventKind.TriggerStay when component is ITriggerStayHandler handler:
                            handler.OnTriggerStay(other);
                            break;
                        case ContactEventKind.CollisionEnter when component is ICollisionHandler handler:
                            handler.OnCollisionEnter(collision);
                            break;
                        case ContactEventKind.CollisionExit when component is ICollisionHandler handler:
                            handler.OnCollisionExit(collision);
                            break;
                    }
                }
                catch (Exception ex)
                {
                    // Caught per component, so one failing handler does not keep the event from
                    // the rest.
                    Host.ReportException(component, kind.ToString(), ex);
                }
            }
        }
        finally
        {
            ReturnReceivers();
        }
    }

    /// <summary>Calls the controller's own hit handlers right away, as the move that hit returns.</summary>
    internal void DeliverControllerHit(in ControllerColliderHit hit)
    {
        var target = hit.Controller.GameObject;
        if (target.IsDestroyed || !target.ActiveInHierarchy)
        {
            return;
        }

        var receivers = RentReceivers(target);
        try
        {
            foreach (var component in receivers)
            {
                if (component is IControllerColliderHitHandler handler && !component.IsDestroyed)
                {
                    try
                    {
                        handler.OnControllerColliderHit(hit);
                    }
                    catch (Exception ex)
                    {
                        Host.ReportException(component, nameof(IControllerColliderHitHandler.OnControllerColliderHit), ex);
                    }
                }
            }
        }
        finally
        {
            ReturnReceivers();
        }
    }

    /// <summary>A snapshot of the object's components, one list per nesting level so handlers may move controllers.</summary>
    private List<Component> RentReceivers(GameObject target)
    {
        // Depth never exceeds the list count, so adding one list is enough. The outermost delivery
        // takes list 0; a handler whose controller move hits something takes list 1, leaving the
        // outer enumeration intact.
        if (_deliveryDepth == _receiverScratch.Count)
        {
            _receiverScratch.Add([]);
        }

        var list = _receiverScratch[_deliveryDepth++];
        list.Clear();
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            list.Add(components[i]);
        }

        return list;
    }

    /// <summary>
    /// Clearing also drops the component references, so the scratch list does not keep destroyed
    /// objects alive.
    /// </summary>
    private void ReturnReceivers() => _receiverScratch[--_deliveryDepth].Clear();

    private void ForgetScene(Scene scene)
    {
        // The last query's colliders would hold the scene's objects until the next query, which a menu never makes.
        _candidates.Clear();
        _blockers.Clear();
        _events.RemoveAll(e => e.Self.GameObject.Scene == scene || e.Other.GameObject.Scene == scene);
        // Runs backwards because removal moves the last pair into the gap: with five pairs,
        // removing index 2 brings in index 4, which has already been checked. No exit event is
        // queued for these pairs.
        for (var i = _pairs.Count - 1; i >= 0; i--)
        {
            var pair = _pairs[i];
            if (pair.A.GameObject.Scene == scene || pair.B.GameObject.Scene == scene)
            {
                RemovePairAt(i);
            }
        }
    }
}
