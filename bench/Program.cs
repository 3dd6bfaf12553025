using BenchmarkDotNet.Running;

// Pick benchmarks with --filter, for example: dotnet run -c Release --project bench -- --filter '*Frame*'
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
