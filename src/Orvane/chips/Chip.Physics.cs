using System.Collections;
using Orvane.Levels;
using Orvane.Session;

namespace Orvane.Chips;

public partial class Chip
{
    /// <summary>
    /// Moves the chip smoothly to the centre of the cell it belongs to: an idle phase while it rests and a moving
    /// phase of fall steps (accelerating toward the cell centre) or impulse steps (an explosion's push).
    /// </summary>
    IEnumerator ChipPhysics()
    {
        while (true)
        {
            // idle
            while (true)
            {
                float dt = Time.deltaTime;
                if (velocity > 0) velocity -= velocity * MathF.Min(1f, 3f * dt);
                var session = SessionAssistant.main;
                if (session != null && session.isPlaying && !busy && !destroying)
                {
                    if (slot == null)
                    {
                        DestroyChip();
                        yield break;
                    }
                    break;
                }
                yield return null;
            }

            // moving
            while (true)
            {
                if (transform.localPosition == Vector3.Zero && impulse == Vector3.Zero)
                {
                    yield return null;
                    break;
                }
                busy = true;
                if (destroying)
                {
                    yield return null;
                    break;
                }
                bool ended = impulse != Vector3.Zero ? ImpulseStep() : FallStep();
                if (ended) break;
                yield return null;
                busy = false;
            }
        }
    }

    /// <returns>true when the push has died out and the chip returns to rest.</returns>
    bool ImpulseStep()
    {
        float dt = Time.deltaTime;
        float offset = ProjectParameters.main?.slot_offset ?? 0.7f;
        if (transform.localPosition.Length() < offset && slot != null) slot.slotGravity?.GravityReaction();
        if (impulse.LengthSquared() > 16f) impulse = Vector3.Normalize(impulse) * 4f;
        transform.position += impulse * dt;
        transform.position -= transform.localPosition * dt;
        impulse -= impulse * dt;
        impulse -= transform.localPosition * 3f;
        impulse *= MathF.Max(0f, 1f - 6f * dt);
        if (impulse.Length() < 2f * dt)
        {
            impulse = Vector3.Zero;
            busy = false;
            return true;
        }
        return false;
    }

    /// <returns>true when the chip has landed at its cell centre.</returns>
    bool FallStep()
    {
        float dt = Time.deltaTime;
        var parameters = ProjectParameters.main;
        float acceleration = parameters?.chip_acceleration ?? 20f;
        float maxVelocity = parameters?.chip_max_velocity ?? 17f;
        velocity = MathF.Min(velocity + acceleration * dt, maxVelocity);
        lastPosition = transform.position;

        var local = transform.localPosition;
        float step = velocity * dt;
        if (MathF.Abs(local.X) < step) local = new Vector3(0, local.Y, 0);
        if (MathF.Abs(local.Y) < step) local = new Vector3(local.X, 0, 0);
        transform.localPosition = local;

        if (local.Length() < 2f * dt)
        {
            slot?.slotGravity?.GravityReaction();
            if (transform.localPosition == Vector3.Zero)
            {
                busy = false;
                movementID = SessionAssistant.main?.GetMovementID() ?? movementID;
                velocity *= 0.5f;
                OnHit();
                return true;
            }
            // handed on to another cell: keep the world position from before the snap
            transform.position = lastPosition;
            local = transform.localPosition;
        }

        var direction = new Vector3(local.X < 0 ? 1 : local.X > 0 ? -1 : 0, local.Y < 0 ? 1 : local.Y > 0 ? -1 : 0, 0);
        if (direction != Vector3.Zero) direction = Vector3.Normalize(direction) * velocity;
        transform.localPosition = local + direction * dt;
        return false;
    }
}
