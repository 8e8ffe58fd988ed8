using BenchmarkDotNet.Running;

namespace Pawsome.Bench;

public static class Program
{
    /// <summary>dotnet run -c Release --project bench/Pawsome.Bench -- --filter '*'</summary>
    public static void Main(string[] args) => BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
}
