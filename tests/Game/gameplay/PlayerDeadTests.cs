/*
 * Kills the player in a loaded GameplayScene and checks whether the fail panel follows. A test
 * loads a level and runs one frame before it reaches for the player's components. Death then comes
 * from the event itself or from drained health, and game time has to pass before the panel is
 * checked.
 */
using Pawsome.Game.Gameplay;
using Pawsome.Platform.Characters;

namespace Pawsome.Game.Tests.Gameplay;

public sealed class PlayerDeadTests : IDisposable
{
    private readonly GameplayScene game = new();

    public void Dispose() => game.Dispose();

    private bool FailPanelShown => game.Ui.levelFailPanel!.ActiveSelf;

    [Fact]
    public void The_death_event_fails_the_level_even_with_the_failure_flag_clear()
    {
        game.Load(1, 0);
        game.Engine.RunFrame();
        var dead = game.Player.GetComponent<PlayerDead>()!;
        Assert.Same(dead, PlayerDead.Instance);
        int listeners = 0;
        dead.OnDead!.AddListener(() => listeners++);

        dead.InvokeOnDeadEvent();

        Assert.Equal(1, listeners);
        // The level counts as completed as soon as the event call returns, while the panel is only
        // checked after two more seconds.
        Assert.True(game.Level.IsCompleted);
        game.RunSeconds(2);
        Assert.True(FailPanelShown);
    }

    [Fact]
    public void The_characters_health_running_out_fails_the_level()
    {
        game.Load(3, 1);
        game.Engine.RunFrame();

        game.Player.GetComponent<ThirdPersonController>()!.ChangeHealth(-1000);
        game.RunSeconds(2);

        Assert.True(FailPanelShown);
    }

    [Fact]
    public void A_death_after_the_win_changes_nothing()
    {
        game.Load(1, 0);
        game.Engine.RunFrame();
        // Winning first means the death below reaches a level that is already completed.
        game.Level.ObjectiveDoneCallBack();

        game.Player.GetComponent<PlayerDead>()!.InvokeOnDeadEvent();
        game.RunSeconds(7);

        Assert.False(FailPanelShown);
        Assert.True(game.Ui.levelWinPanel!.ActiveSelf);
    }
}
