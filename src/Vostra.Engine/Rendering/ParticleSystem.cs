/*
 * Simulates short-lived particles on the CPU in one reused array whose first _count entries are
 * the live ones. Emit appends new particles, called by Play for the burst and by the tick for the
 * steady rate. The tick then ages and moves the live ones and closes the gaps left by expired
 * ones. Drawing code reads the particles span and asks Appearance for the faded size and colour,
 * which are computed from age and not stored.
 */
using System.Numerics;

namespace Vostra.Engine;

/// <summary>
/// A small emitter: bursts and a steady rate, particles that move, fall, spin, shrink and fade.
/// Runs on game time after LateUpdate. Particles live in world space.
/// </summary>
public sealed class ParticleSystem : Renderer, IEngineTick
{
    public struct Particle
    {
        public Vector2 position;
        public Vector2 velocity;
        public float rotation;
        public float angularVelocity;
        public float size;
        public float age;
        public float lifetime;
        public Color color;
    }

    public Sprite? sprite { get; set; }
    public bool additive { get; set; }
    public bool playOnAwake { get; set; } = true;
    public bool loop { get; set; }
    public float duration { get; set; } = 1f;
    public int maxParticles { get; set; } = 200;

    /// <summary>
    /// In this and the next three Vector2 settings X is the lower and Y the upper bound of a random
    /// pick per particle.
    /// </summary>
    public Vector2 startLifetime { get; set; } = new(0.5f, 1f);
    public Vector2 startSpeed { get; set; } = new(1f, 3f);
    public Vector2 startSize { get; set; } = new(0.1f, 0.2f);
    public Vector2 startAngularVelocity { get; set; } = new(-180f, 180f);
    public Color startColor { get; set; } = Color.white;
    public Color startColor2 { get; set; } = Color.white;
    public float gravity { get; set; }
    public float drag { get; set; }

    /// <summary>Particles per second while playing.</summary>
    public float rateOverTime { get; set; }

    /// <summary>Particles emitted at once when playing starts.</summary>
    public int burstCount { get; set; } = 10;

    public float shapeRadius { get; set; }

    /// <summary>Emission direction in degrees and the spread around it (360 = all directions).</summary>
    public float direction { get; set; } = 90f;
    public float spread { get; set; } = 360f;

    public float endSizeFactor { get; set; } = 0.2f;
    public float endAlpha { get; set; }

    /// <summary>
    /// Grows to maxParticles on the first Emit; entries from _count on are stale and get
    /// overwritten.
    /// </summary>
    Particle[] _particles = Array.Empty<Particle>();
    int _count;
    float _playTime;
    /// <summary>
    /// Fraction of a particle still owed by the steady rate. At 10 per second and 0.016 s ticks it
    /// gains 0.16 a tick, so the seventh tick reaches 1.12, emits one and keeps 0.12.
    /// </summary>
    float _emitDebt;
    bool _playing;

    public int particleCount => _count;
    /// <summary>
    /// Stays true after Stop until the last live particle has expired.
    /// </summary>
    public bool isPlaying => _playing || _count > 0;
    public ReadOnlySpan<Particle> particles => _particles.AsSpan(0, _count);

    internal override void OnBecameActive()
    {
        // Deactivating does not reset _playTime, so a system that has already played for a while
        // stays quiet when activated again until Play is called.
        if (playOnAwake && !_playing && _playTime == 0) Play();
    }

    internal override void OnBecameInactive()
    {
        _playing = false;
        _count = 0;
    }

    public void Play()
    {
        _playing = true;
        _playTime = 0;
        _emitDebt = 0;
        if (burstCount > 0) Emit(burstCount);
    }

    public void Stop() => _playing = false;

    public void Clear() => _count = 0;

    public void Emit(int count)
    {
        if (_particles.Length < maxParticles) Array.Resize(ref _particles, maxParticles);
        var origin = transform.position;
        // Particles beyond maxParticles are dropped, not postponed.
        for (int i = 0; i < count && _count < maxParticles; i++)
        {
            // Half the spread lies on each side: direction 90 with spread 60 gives angles from 60
            // to 120 degrees.
            float angle = (direction + Random.Range(-spread / 2f, spread / 2f)) * Mathf.Deg2Rad;
            var dir = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            var offset = shapeRadius > 0 ? Random.insideUnitCircle * shapeRadius : Vector2.Zero;
            // Age starts at zero by default, and the 0.01 floor on lifetime keeps Appearance from
            // dividing by zero.
            _particles[_count++] = new Particle
            {
                position = new Vector2(origin.X, origin.Y) + offset,
                velocity = dir * Random.Range(startSpeed.X, startSpeed.Y),
                rotation = Random.Range(0f, 360f),
                angularVelocity = Random.Range(startAngularVelocity.X, startAngularVelocity.Y),
                size = Random.Range(startSize.X, startSize.Y),
                lifetime = MathF.Max(0.01f, Random.Range(startLifetime.X, startLifetime.Y)),
                color = Color.Lerp(startColor, startColor2, Random.value),
            };
        }
    }

    /// <summary>Current drawing size and colour of a particle.</summary>
    public (float size, Color color) Appearance(in Particle p)
    {
        // Runs from 0 towards 1 over the lifetime. Halfway, with endSizeFactor 0.2, the size
        // factor is 0.6, so a 0.2 particle is drawn at 0.12.
        float t = p.age / p.lifetime;
        float size = p.size * Mathf.LerpUnclamped(1f, endSizeFactor, t);
        var c = p.color;
        c.a *= Mathf.LerpUnclamped(1f, endAlpha, t);
        return (size, c);
    }

    void IEngineTick.EngineTick()
    {
        float dt = Time.deltaTime;
        if (dt <= 0) return;
        if (_playing)
        {
            _playTime += dt;
            if (rateOverTime > 0)
            {
                _emitDebt += rateOverTime * dt;
                int n = (int)_emitDebt;
                _emitDebt -= n;
                if (n > 0) Emit(n);
            }
            if (_playTime >= duration)
            {
                // Subtracting keeps the overshoot, so loops do not drift. The burst is not
                // repeated, since only Play emits it.
                if (loop) _playTime -= duration;
                else _playing = false;
            }
        }
        int kept = 0;
        // Drag 2 at 0.02 s keeps 0.96 of the velocity; the floor at zero stops a large drag or
        // long tick from reversing it.
        float damp = MathF.Max(0f, 1f - drag * dt);
        for (int i = 0; i < _count; i++)
        {
            var p = _particles[i];
            p.age += dt;
            if (p.age >= p.lifetime) continue;
            p.velocity.Y -= gravity * dt;
            p.velocity *= damp;
            p.position += p.velocity * dt;
            p.rotation += p.angularVelocity * dt;
            // Survivors slide down over expired entries in their old order. p is a copy, so its
            // changes count only once written back here.
            _particles[kept++] = p;
        }
        _count = kept;
    }
}
