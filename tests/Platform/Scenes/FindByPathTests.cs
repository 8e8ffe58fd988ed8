using Pawsome.Platform.Scenes;
using Pawsome.Platform.Tests.Support;

namespace Pawsome.Platform.Tests.Scenes;

/// <summary>Looking objects up by path, which the game and the autopilot do every frame.</summary>
public sealed class FindByPathTests : IDisposable
{
    private readonly Engine engine = TestEngines.Create();

    public FindByPathTests()
    {
        var canvas = engine.CreateObject("Canvas");
        var panel = engine.CreateObject("Panel", canvas);
        engine.CreateObject("Button", panel);
        var hidden = engine.CreateObject("Hidden", canvas);
        engine.CreateObject("Button", hidden);
        hidden.SetActive(false);
        engine.CreateObject("Canvas2");
    }

    public void Dispose() => engine.Dispose();

    [Theory]
    [InlineData("Canvas", "Canvas")]
    [InlineData("Canvas/Panel/Button", "Canvas/Panel/Button")]
    [InlineData("Canvas//Panel/Button/", "Canvas/Panel/Button")] // empty steps are skipped
    [InlineData("Canvas2", "Canvas2")]
    [InlineData("Canva", null)] // a name matches whole, never by its start
    [InlineData("Canvas/Pane", null)]
    [InlineData("Canvas/Panel/Button/More", null)]
    [InlineData("Canvas/Hidden/Button", null)] // found, but not active in the hierarchy
    [InlineData("Nothing/Panel", null)]
    public void An_active_object_is_found_by_its_whole_path(string path, string? expected)
    {
        Assert.Equal(expected, engine.Find(path)?.Path);
    }

    [Fact]
    public void A_lookup_and_a_walk_of_the_hierarchy_allocate_nothing()
    {
        int visited = 0;
        void Walk()
        {
            Assert.NotNull(engine.Find("Canvas/Panel/Button"));
            Assert.NotNull(engine.Roots[0].Find("Panel//Button"));
            foreach (var root in engine.Roots)
            {
                foreach (var child in root.Children)
                    visited += child.Children.Count;
            }
        }
        Walk(); // the first call may load and compile what it uses

        long before = GC.GetAllocatedBytesForCurrentThread();
        Walk();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(4, visited);
    }
}
