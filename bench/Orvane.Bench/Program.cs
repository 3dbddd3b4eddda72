using BenchmarkDotNet.Running;

namespace Orvane.Bench;

public static class Program
{
    // dotnet run -c Release --project bench/Orvane.Bench -- --filter '*'
    public static void Main(string[] args) => BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
}
