using System.Reflection;
using System.Runtime.Loader;

namespace Spades.Tests.Shell;

public sealed class ComponentLookupTests
{
    [Fact]
    public void A_template_finds_its_components_by_name_and_loads_only_the_types_so_named()
    {
        var context = new FreshContext();
        try
        {
            var engine = context.LoadFromAssemblyName(new AssemblyName("Spades.Engine"));
            var game = context.LoadFromAssemblyName(new AssemblyName("Spades.Game"));
            var types = engine.GetType("Spades.Engine.ComponentTypes", throwOnError: true)!;
            types.GetMethod("Register")!.Invoke(null, [game]);
            var find = types.GetMethod("Find", BindingFlags.NonPublic | BindingFlags.Static)!;
            (Type? Type, string Reason) Find(string name)
            {
                object?[] args = [name, null];
                return ((Type?)find.Invoke(null, args), (string)args[1]!);
            }

            // The engine's own, found first: nothing else of the game's is needed for it.
            Assert.Equal("Spades.Engine.Image", Find("Image").Type?.FullName);
            var loaded = context.Assemblies.Select(assembly => assembly.GetName().Name).ToList();
            Assert.DoesNotContain("AnalyseLib", loaded);
            Assert.DoesNotContain("ClientServerLib", loaded);

            Assert.Equal("Spades.Shell.GameApp", Find("GameApp").Type?.FullName);
            Assert.Same(Find("GameApp").Type, Find("Spades.Shell.GameApp").Type);
            Assert.Equal(game, Find("GameApp").Type?.Assembly);

            // A type of that name that is not a component that a template can make, and no type at all.
            Assert.Equal((null, "there is no component \"AnalyseDefine\""), Find("AnalyseDefine"));
            Assert.Equal((null, "there is no component \"Component\""), Find("Component"));
            Assert.Equal((null, "there is no component \"Missing\""), Find("Missing"));
        }
        finally
        {
            context.Unload();
        }
    }

    /// <summary>Loads our assemblies afresh from the tests' folder; the runtime's own come from the default context.</summary>
    private sealed class FreshContext() : AssemblyLoadContext("component lookup", isCollectible: true)
    {
        protected override Assembly? Load(AssemblyName name)
        {
            var file = Path.Combine(AppContext.BaseDirectory, name.Name + ".dll");
            return File.Exists(file) ? LoadFromAssemblyPath(file) : null;
        }
    }
}
