using Pawsome.Desktop.Input;
using Pawsome.Platform;
using Pawsome.Platform.Input;

namespace Pawsome.Desktop.Tests.Input;

/// <summary>
/// Mouse button changes from the display server, given to the input layer frame by frame: a click shorter than a
/// frame must reach the game as one went-down and one went-up, and presses elsewhere on the screen must not.
/// </summary>
public sealed class PointerButtonStateTests : IDisposable
{
    private readonly Engine engine = new(new EngineOptions { ThrowComponentErrors = true });
    private readonly ServerButtons server = new();

    public PointerButtonStateTests() => engine.Input.AddSource(server);

    public void Dispose() => engine.Dispose();

    private (bool Down, bool Held, bool Up) Frame(PointerButton button = PointerButton.Primary)
    {
        engine.RunFrame();
        var input = engine.Input;
        return (input.GetPointerDown(button), input.GetPointer(button), input.GetPointerUp(button));
    }

    [Theory]
    [InlineData(PointerButton.Primary)]
    [InlineData(PointerButton.Secondary)]
    [InlineData(PointerButton.Middle)]
    public void A_click_inside_one_frame_gives_both_edges_once(PointerButton button)
    {
        server.Click(button);

        Assert.Equal((true, false, true), Frame(button));
        Assert.Equal((false, false, false), Frame(button));
    }

    [Fact]
    public void A_press_held_over_frames_goes_down_then_up()
    {
        server.Changes.Enqueue(new MouseButtonChange(PointerButton.Primary, Down: true));
        Assert.Equal((true, true, false), Frame());
        Assert.Equal((false, true, false), Frame());

        server.Changes.Enqueue(new MouseButtonChange(PointerButton.Primary, Down: false));
        Assert.Equal((false, false, true), Frame());
    }

    [Fact]
    public void Presses_outside_the_window_do_not_count_but_a_release_of_a_held_button_does()
    {
        server.InWindow = false;
        server.Click(PointerButton.Primary);
        Assert.Equal((false, false, false), Frame());

        server.InWindow = true;
        server.Changes.Enqueue(new MouseButtonChange(PointerButton.Primary, Down: true));
        Frame();
        // Dragged out of the window and let go there.
        server.InWindow = false;
        server.Changes.Enqueue(new MouseButtonChange(PointerButton.Primary, Down: false));
        Assert.Equal((false, false, true), Frame());
    }

    [Fact]
    public void Two_quick_clicks_in_one_frame_count_as_one_and_leave_nothing_held()
    {
        server.Click(PointerButton.Primary);
        server.Click(PointerButton.Primary);

        Assert.Equal((true, false, true), Frame());
        Assert.Equal((false, false, false), Frame());
    }

    /// <summary>The display server's stream of button changes, read by the source the way the desktop input source does.</summary>
    private sealed class ServerButtons : IInputSource, IMouseButtonEvents
    {
        private readonly PointerButtonState state = new();

        public Queue<MouseButtonChange> Changes { get; } = new();

        public bool InWindow { get; set; } = true;

        public void Click(PointerButton button)
        {
            Changes.Enqueue(new MouseButtonChange(button, Down: true));
            Changes.Enqueue(new MouseButtonChange(button, Down: false));
        }

        public void Poll(InputFeed feed) => state.Apply(feed, this, InWindow);

        public bool TryTake(out MouseButtonChange change) => Changes.TryDequeue(out change);

        public void Dispose()
        {
        }
    }
}
