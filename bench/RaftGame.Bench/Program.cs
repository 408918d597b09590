using BenchmarkDotNet.Running;

namespace RaftGame.Bench;

public static class Program
{
    /// <summary>Runs the benchmarks; pass BenchmarkDotNet's own options (for example --filter *Frame*).</summary>
    public static void Main(string[] args) => BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
}
