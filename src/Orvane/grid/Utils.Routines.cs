using System.Collections;

namespace Vostra.Utils;

public static partial class Utils
{
    /// <summary>
    /// Ends once <paramref name="condition"/> has held without a break for more than <paramref name="delay"/>
    /// seconds of game time; a false check starts the count again. Never ends in the frame it starts.
    /// </summary>
    public static IEnumerator WaitFor(Func<bool> condition, float delay) => new Hold(condition).For(delay);

    /// <summary>
    /// <see cref="WaitFor"/> as an object a routine keeps and yields again (<see cref="For"/>) each time it waits,
    /// so a routine that waits in a loop allocates nothing per wait. One routine's own: never yield it twice at once.
    /// </summary>
    public sealed class Hold : IEnumerator
    {
        readonly Func<bool> _condition;
        float _delay, _held;

        public Hold(Func<bool> condition) => _condition = condition;

        /// <summary>Starts the wait again, for <paramref name="delay"/> seconds of the condition holding.</summary>
        public Hold For(float delay)
        {
            _delay = delay;
            _held = 0f;
            return this;
        }

        public bool MoveNext()
        {
            // written as "not <=" so that a NaN delay ends the wait at once
            if (!(_held <= _delay)) return false;
            if (_condition()) _held += Time.deltaTime;
            else _held = 0f;
            return true;
        }

        public object? Current => null;

        public void Reset() => _held = 0f;
    }

    /// <summary>
    /// Plays a named clip. With <paramref name="useTimeScale"/> the clip player runs it and the routine ends at once;
    /// otherwise the routine drives it by real time at the end of every frame, so it moves while game time stands still.
    /// </summary>
    public static IEnumerator Play(Vostra.Engine.Animation animation, string clipName, bool useTimeScale)
    {
        var state = animation[clipName];
        if (state == null) yield break;
        animation.Play(clipName);
        if (useTimeScale) yield break;

        float length = state.length;
        float speed = state.speed;
        state.speed = 0f; // the routine owns the clock of this clip
        float progress = 0f;
        try
        {
            while (true)
            {
                yield return WaitForEndOfFrame.instance;
                if (!state.enabled || animation.destroyed) break;
                progress += Time.unscaledDeltaTime;
                state.normalizedTime = length > 0 ? Math.Min(progress, length) / length : 1f;
                animation.Sample();
                if (progress >= length)
                {
                    if (state.wrapMode == WrapMode.Loop) progress = 0f;
                    else
                    {
                        animation.Stop(clipName);
                        break;
                    }
                }
            }
        }
        finally
        {
            state.speed = speed;
        }
        yield return null;
    }
}
