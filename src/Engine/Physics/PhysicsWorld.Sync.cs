using Nightlatch.Engine.Core;

namespace Nightlatch.Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>Pushes transforms moved by script and resized shapes into the world (also before queries).</summary>
    public void SyncTransforms()
    {
        if (Transform.GlobalVersion == _syncedGlobalVersion && _dirtyShapes == 0) return;
        _dirtyShapes = 0;
        for (int i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if (c.ShapeDirty) { Rebuild(c); continue; }
            var tr = c.Transform;
            if (tr.Version == c.SyncedVersion) continue;
            c.SyncedVersion = tr.Version;
            if (c.Host is { } host)
            {
                // Taken off the body's object (an item handed elsewhere): it becomes static, or joins another body.
                if (!ReferenceEquals(tr, host.Transform) && !tr.IsChildOf(host.Transform)) Rebuild(c);
                continue;
            }
            if (tr.Parent is not null && FindHost(c) is not null) { Rebuild(c); continue; } // put under a body
            var scale = tr.LossyScale;
            if (scale != c.SyncedScale) { Rebuild(c); continue; }
            var body = c.Body!;
            var (pos, rot) = c.WorldPose();
            if (!Finite(pos, rot, c)) continue;
            body.Position = pos.ToJitter();
            body.Orientation = rot.ToJitter();
            _world.DynamicTree.Update(c.Shape!);
        }
        for (int i = 0; i < _bodies.Count; i++)
        {
            var r = _bodies[i];
            var tr = r.Transform;
            if (tr.Version == r.SyncedVersion) continue;
            r.SyncedVersion = tr.Version;
            var body = r.Body!;
            if (!Finite(tr.Position, tr.Rotation, r)) continue;
            body.Position = tr.Position.ToJitter();
            body.Orientation = tr.Rotation.ToJitter();
            body.SetActivationState(true);
            foreach (var s in body.Shapes) _world.DynamicTree.Update(s);
        }
        _syncedGlobalVersion = Transform.GlobalVersion;
    }

    /// <summary>A transform set to NaN or infinity by script stays out of the world (logged): the body keeps its last place.</summary>
    static bool Finite(Vector3 p, Quaternion q, Behaviour owner)
    {
        if (float.IsFinite(p.X) && float.IsFinite(p.Y) && float.IsFinite(p.Z)
            && float.IsFinite(q.X) && float.IsFinite(q.Y) && float.IsFinite(q.Z) && float.IsFinite(q.W)) return true;
        Debug.LogWarning($"physics: '{owner.Name}' was placed at {p} {q}; keeping its last place");
        return false;
    }

    const float CcdSpeed = 8f;

    void ApplyDrag(float dt)
    {
        for (int i = 0; i < _bodies.Count; i++)
        {
            var r = _bodies[i];
            r.VelocityBeforeStep = r.Body!.Velocity.ToNumerics();
            if (r.IsKinematic || !r.Body!.IsActive) continue;
            // Continuous detection only while fast (a thrown bottle against a thin wall): at rest it adds jitter.
            bool fast = r.VelocityBeforeStep.LengthSquared() > CcdSpeed * CcdSpeed;
            if (r.Body.EnableCcd != fast) r.Body.EnableCcd = fast;
            if (r.Drag > 0f) r.Body.Velocity *= 1f / (1f + r.Drag * dt);
            if (r.AngularDrag > 0f) r.Body.AngularVelocity *= 1f / (1f + r.AngularDrag * dt);
        }
    }

    void WriteBack()
    {
        for (int i = 0; i < _bodies.Count; i++)
        {
            var r = _bodies[i];
            var body = r.Body!;
            if (r.IsKinematic || !body.IsActive) continue;
            r.Transform.SetPositionAndRotation(body.Position.ToNumerics(), body.Orientation.ToNumerics());
            r.SyncedVersion = r.Transform.Version;
        }
        // Static colliders under a moving body follow it through their own versions; catch them now.
        _syncedGlobalVersion = -1;
    }
}
