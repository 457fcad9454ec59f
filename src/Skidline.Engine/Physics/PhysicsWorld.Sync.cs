/*
 * Carries state between transforms and Jitter bodies around each fixed step. Step first runs
 * SyncMovedTransforms and DropForbiddenContacts, then PushBody for each body, and calls WriteBack
 * once the solver has moved them. Transform versions tie the two directions together: a version
 * that differs from the recorded one means code moved the object, so whatever writes a pose must
 * record the version too.
 */
using System.Numerics;

using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Skidline.Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>Objects that code moved since the last step take their bodies with them.</summary>
    private void SyncMovedTransforms()
    {
        for (var i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            if (rb.Transform.Version != rb.TransformVersion)
                PlaceBody(rb);
        }
        for (var i = 0; i < staticColliders.Count; i++)
        {
            var c = staticColliders[i];
            var t = c.Transform;
            if (t.Version == c.TransformVersion)
                continue;
            c.Body!.Position = t.Position;
            c.Body.Orientation = t.Rotation;
            c.TransformVersion = t.Version;
            // Handed to RayRegion.Covers, so regions gathered before this move can be told from
            // current ones.
            staticVersion++;
        }
    }

    /// <summary>
    /// Jitter keeps a pair colliding once it has a contact, even when the layers no longer allow
    /// it, so a layer change removes the contacts it forbids.
    /// </summary>
    private void DropForbiddenContacts()
    {
        var matrixChanged = Layers.Version != layerVersionSeen;
        layerVersionSeen = Layers.Version;
        for (var i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            var changed = matrixChanged;
            // Runs through all colliders even after finding a change, since each LayerSeen must be
            // brought up to date.
            for (var k = 0; k < rb.Colliders.Count; k++)
            {
                var c = rb.Colliders[k];
                if (c.GameObject.Layer != c.LayerSeen)
                {
                    c.LayerSeen = c.GameObject.Layer;
                    changed = true;
                }
            }
            if (changed && rb.Body != null)
                RemoveForbiddenArbiters(rb);
        }
    }

    private void RemoveForbiddenArbiters(Rigidbody rb)
    {
        // Copied first, because removing an arbiter also takes it out of the Contacts set being
        // enumerated.
        arbiterScratch.Clear();
        foreach (var a in rb.Body!.Contacts)
            arbiterScratch.Add(a);
        foreach (var a in arbiterScratch)
        {
            if (!contacts.TryGetPair(a, out var x, out var y))
                continue;
            if (Layers.Collides(x.GameObject.Layer, y.GameObject.Layer))
                continue;
            contacts.ForgetPair(x, y);
            world.Remove(a);
        }
    }

    // The wheels of the body being pushed that stand on something.
    private WheelCollider[] groundedScratch = new WheelCollider[4];

    /// <summary>Wheels and the forces added since the last step act on the body now, with no lag.</summary>
    private void PushBody(Rigidbody rb, float dt)
    {
        var body = rb.Body!;
        if (body.MotionType != MotionType.Dynamic)
            return;
        var grounded = 0;
        for (var i = 0; i < rb.Wheels.Count; i++)
        {
            var w = rb.Wheels[i];
            if (!w.Begin(this, dt))
                continue;
            if (grounded == groundedScratch.Length)
                Array.Resize(ref groundedScratch, grounded * 2);
            groundedScratch[grounded++] = w;
        }
        // The grounded wheels are solved together, so each must have been through Begin before
        // this and Finish must wait until after it.
        TyreSpin.Solve(groundedScratch, grounded);
        for (var i = 0; i < grounded; i++)
            groundedScratch[i].Finish(dt);
        // Drops the references, so the scratch array does not keep removed wheels alive.
        Array.Clear(groundedScratch, 0, grounded);
        for (var i = 0; i < rb.Wheels.Count; i++)
            rb.Wheels[i].ApplyImpulses();
        rb.GroundedWheelCount = grounded;
        // LayerFilter reads this during world.Step to skip floor triangles, so it is set
        // beforehand. An up component of 0.7 allows a tilt of about 45°.
        rb.RidesOnWheels = grounded >= 3 && JVector.Transform(JVector.UnitY, body.Orientation).Y > 0.7f;
        if (rb.PendingForce != Vector3.Zero)
        {
            // Force times time gives an impulse: 600 N over 1/60 s is 10 N·s. Clearing the sum
            // afterwards makes it act for one step.
            body.ApplyImpulse(rb.PendingForce * dt);
            rb.PendingForce = Vector3.Zero;
        }
        if (rb.PendingTorque != Vector3.Zero)
        {
            JVector angular = rb.PendingTorque * dt;
            body.AngularVelocity += JVector.Transform(angular, body.Data.InverseInertiaWorld);
            rb.PendingTorque = Vector3.Zero;
        }
    }

    private static void WriteBack(Rigidbody rb)
    {
        var body = rb.Body!;
        if (body.MotionType != MotionType.Dynamic)
            return;
        var t = rb.Transform;
        Quaternion rot = body.Orientation;
        Vector3 pos = body.Position;
        // Undoes PlaceBody's offset, as the Jitter body sits at the centre of mass: upright at
        // height 0.5 with a centre of -0.3, the transform lands at 0.8.
        t.SetPositionAndRotation(pos - Vector3.Transform(rb.CenterOfMass, rot), rot);
        // Without this, the next SyncMovedTransforms would take the solver's own move for one made
        // by code.
        rb.TransformVersion = t.Version;
    }
}
