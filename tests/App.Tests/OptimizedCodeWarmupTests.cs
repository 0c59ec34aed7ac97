using System.Runtime;
using System.Runtime.CompilerServices;

namespace Nightlatch.App.Tests;

/// <summary>Methods marked for full optimisation are compiled ahead, so their first call compiles nothing.</summary>
public class OptimizedCodeWarmupTests
{
    static class Solver
    {
        [MethodImpl(MethodImplOptions.AggressiveOptimization | MethodImplOptions.NoInlining)]
        public static float Iterate(float x)
        {
            float s = 0;
            for (int i = 0; i < 8; i++) s += x * i;
            return s;
        }

        [MethodImpl(MethodImplOptions.AggressiveOptimization | MethodImplOptions.NoInlining)]
        public static T Pick<T>(T a) => a; // has type parameters of its own: left to its first call
    }

    sealed class Generic<T>
    {
        [MethodImpl(MethodImplOptions.AggressiveOptimization | MethodImplOptions.NoInlining)]
        public static int Size() => 1; // of a generic type: left to its first call
    }

    [Fact]
    public void A_method_marked_for_full_optimisation_is_compiled_before_its_first_call()
    {
        Assert.True(OptimizedCodeWarmup.Prepare(typeof(OptimizedCodeWarmupTests).Assembly) >= 1);
        long before = JitInfo.GetCompiledMethodCount(currentThread: true);
        float r = Solver.Iterate(2f);
        long after = JitInfo.GetCompiledMethodCount(currentThread: true);
        Assert.Equal(56f, r);
        Assert.Equal(before, after);
        // The ones it cannot compile on their own still run.
        Assert.Equal(3, Solver.Pick(3) + Generic<string>.Size() - 1);
    }

    [Fact]
    public void An_assembly_without_a_file_prepares_nothing()
    {
        var dynamic = System.Reflection.Emit.AssemblyBuilder.DefineDynamicAssembly(new System.Reflection.AssemblyName("warm-up fixture"), System.Reflection.Emit.AssemblyBuilderAccess.Run);
        Assert.Equal(0, OptimizedCodeWarmup.Prepare(dynamic));
        Assert.Empty(OptimizedCodeWarmup.OwnAssemblies([dynamic]));
    }

    [Fact]
    public void The_game_and_its_libraries_are_warmed_and_the_runtimes_own_are_not()
    {
        var all = OptimizedCodeWarmup.OwnAssemblies(OptimizedCodeWarmup.WithReferences([typeof(OptimizedCodeWarmup).Assembly])).ToList();
        Assert.Contains(typeof(OptimizedCodeWarmup).Assembly, all);
        // The physics library is reached through the engine, loaded or not.
        Assert.Contains(all, a => a.GetName().Name == "Jitter2");
        Assert.DoesNotContain(typeof(object).Assembly, all);
        Assert.DoesNotContain(typeof(Enumerable).Assembly, all);
    }

    [Fact]
    public void The_warm_up_runs_over_the_loaded_assemblies_and_ends()
    {
        OptimizedCodeWarmup.Start();
        Assert.True(OptimizedCodeWarmup.Wait(TimeSpan.FromMinutes(2)), "the warm-up never ended");
    }
}
