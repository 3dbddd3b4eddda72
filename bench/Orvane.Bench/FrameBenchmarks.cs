/*
 * Measures the time and memory of one HeadlessHost step over a world that Setup fills with count
 * objects that update each frame and count more that each hold a suspended coroutine.
 */
using System.Collections;
using BenchmarkDotNet.Attributes;
using Vostra.Engine;

namespace Orvane.Bench;

/// <summary>One engine frame with many behaviours and routines; a frame where routines only wait must allocate nothing.</summary>
[MemoryDiagnoser]
public class FrameBenchmarks
{
    sealed class Ticker : MonoBehaviour
    {
        public int ticks;
        public override void Update() => ticks++;
    }

    sealed class Waiter : MonoBehaviour
    {
        /// <summary>
        /// One wait object serves every waiter, and a billion seconds outlasts the run, so no
        /// routine resumes while frames are measured.
        /// </summary>
        static readonly WaitForSeconds LongWait = new(1e9f);
        public IEnumerator Wait()
        {
            yield return LongWait;
        }
    }

    HeadlessHost _host = null!;

    [Params(1000)]
    public int count;

    [GlobalSetup]
    public void Setup()
    {
        World.Reset();
        Debug.writeToConsole = false;
        _host = new HeadlessHost();
        for (int i = 0; i < count; i++)
        {
            new GameObject("ticker" + i).AddComponent<Ticker>();
            var w = new GameObject("waiter" + i).AddComponent<Waiter>();
            w.StartCoroutine(w.Wait());
        }
        // Three frames run here first, which keeps the first-frame work out of the measurement.
        _host.Run(3);
    }

    [Benchmark(Description = "frame: 1,000 behaviours + 1,000 waiting routines")]
    public void Frame() => _host.Step();
}
