using System.Reflection;
using System.Runtime.Loader;

namespace Spades.Desktop.Tests;

public sealed class ArtLibrariesTests
{
    // The warm-up runs beside the main thread: it must use nothing of the SVG library, which is not safe for two
    // threads, and which a game of compiled art never loads.
    [Fact]
    public async Task The_warm_up_reads_and_draws_a_compiled_picture_without_the_SVG_library()
    {
        var context = new FreshContext();
        try
        {
            var desktop = context.LoadFromAssemblyName(typeof(ArtLibraries).Assembly.GetName());
            var engine = context.LoadFromAssemblyName(typeof(Spades.Engine.Log).Assembly.GetName());
            var logged = new List<string>();
            var log = engine.GetType("Spades.Engine.Log", throwOnError: true)!;
            var written = log.GetEvent("Written")!;
            var entry = written.EventHandlerType!.GetMethod("Invoke")!.GetParameters()[0].ParameterType;
            var record = typeof(ArtLibrariesTests).GetMethod(nameof(Record), BindingFlags.NonPublic | BindingFlags.Static)!
                .MakeGenericMethod(entry);
            var listener = Delegate.CreateDelegate(written.EventHandlerType, logged, record);
            written.AddEventHandler(null, listener);

            var start = desktop.GetType("Spades.Desktop.ArtLibraries", throwOnError: true)!.GetMethod("Start")!;
            await (Task)start.Invoke(null, null)!;

            written.RemoveEventHandler(null, listener);
            Assert.Empty(logged);
            Assert.Contains(context.Assemblies, assembly => assembly.GetName().Name == "SkiaSharp");
            Assert.DoesNotContain(context.Assemblies, assembly =>
                assembly.GetName().Name!.StartsWith("Svg", StringComparison.Ordinal)
                || assembly.GetName().Name is "ShimSkiaSharp" or "ExCSS");
        }
        finally
        {
            context.Unload();
        }
    }

    private static void Record<TEntry>(List<string> logged, TEntry entry) => logged.Add($"{entry}");

    /// <summary>Loads the program and what it uses afresh, from the tests' folder, and nothing from the default context.</summary>
    private sealed class FreshContext() : AssemblyLoadContext("art warm-up", isCollectible: true)
    {
        protected override Assembly? Load(AssemblyName name)
        {
            var file = Path.Combine(AppContext.BaseDirectory, name.Name + ".dll");
            return File.Exists(file) ? LoadFromAssemblyPath(file) : null;
        }
    }
}
