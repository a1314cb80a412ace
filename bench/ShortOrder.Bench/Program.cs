/*
 * Passes the command line to BenchmarkDotNet, which chooses and runs this assembly's benchmarks.
 */
using BenchmarkDotNet.Running;

BenchmarkSwitcher.FromAssembly(typeof(ShortOrder.Bench.FrameBenchmarks).Assembly).Run(args);
