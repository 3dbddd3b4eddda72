/*
 * Throws from four places that run inside the frame loop and checks whether the exception is
 * contained or escapes host.Run. Arm sets up one throw for a named place, and both theories take
 * their names from Places. The exception's type alone decides the outcome:
 * InvalidOperationException ends up in the error log, FatalException reaches the caller.
 */
using System.Collections;
using Vostra.Engine.UI;

namespace Vostra.Engine.Tests.Core;

/// <summary>An ordinary exception is logged and the frame goes on; a fatal one leaves the frame loop from anywhere.</summary>
public class FatalExceptionTests : EngineFixture
{
    sealed class Thrower : MonoBehaviour
    {
        public Func<Exception>? inUpdate;
        public override void Update()
        {
            if (inUpdate != null) throw inUpdate();
        }
    }

    static IEnumerator ThrowingRoutine(Func<Exception> make)
    {
        // Yielding first puts the throw in a resumed routine, not in its first run.
        yield return null;
        throw make();
    }

    /// <summary>
    /// Each name must match a case in Arm; an unmatched one would arm nothing and both theories
    /// would fail for it.
    /// </summary>
    public static TheoryData<string> Places => new() { "Update", "routine", "button", "posted action" };

    void Arm(string place, Func<Exception> make)
    {
        var go = new GameObject("thrower");
        var thrower = go.AddComponent<Thrower>();
        switch (place)
        {
            case "Update": thrower.inUpdate = make; break;
            case "routine": thrower.StartCoroutine(ThrowingRoutine(make)); break;
            case "button":
                var button = go.AddComponent<Button>();
                button.onClick.AddListener(() => throw make());
                // Posting the click makes the listener throw within the frame loop; invoking it
                // here would throw out of Arm, before host.Run begins.
                MainThread.Post(() => button.onClick.Invoke());
                break;
            case "posted action": MainThread.Post(() => throw make()); break;
        }
    }

    [Theory]
    [MemberData(nameof(Places))]
    public void AnOrdinaryExceptionIsLoggedAndTheFramesGoOn(string place)
    {
        var errors = new List<string>();
        Action<LogLevel, string> listener = (level, message) => { if (level == LogLevel.Error) errors.Add(message); };
        Debug.logged += listener;
        try
        {
            Arm(place, () => new InvalidOperationException("contained"));
            host.Run(5);
            Assert.Equal(5, Time.frameCount);
            // Looks for at least one match, since Update throws again in each frame.
            Assert.Contains(errors, e => e.Contains("contained"));
        }
        finally
        {
            // The event is static, so a listener left behind after a failed assertion would go on
            // collecting in later tests.
            Debug.logged -= listener;
        }
    }

    [Theory]
    [MemberData(nameof(Places))]
    public void AFatalExceptionLeavesTheFrameLoop(string place)
    {
        Arm(place, () => new FatalException("stop"));
        var thrown = Assert.Throws<FatalException>(() => host.Run(5));
        Assert.Equal("stop", thrown.Message);
        // Two frames are allowed because not every place throws in the first one: the routine
        // yields before it throws.
        Assert.True(Time.frameCount <= 2);
    }
}
