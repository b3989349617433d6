/*
 * Checks that a delayed call scheduled on a component runs once, follows scaled game time, and is
 * dropped when its owner goes away. Each test counts calls while stepping a headless host by hand.
 */
using Engine;
using Engine.Hosting;
using VeltraneLab;

namespace Game.Tests.Core;

public class ScheduleTests
{
    public enum OwnerFate
    {
        Stays,
        Deactivated,
        ParentDeactivated,
        Destroyed,
        /// <summary>
        /// Expects no call although the owner is active again: deactivation cancels the pending
        /// call and does not merely pause it.
        /// </summary>
        DeactivatedAndBack,
    }

    [Theory]
    [InlineData(OwnerFate.Stays, 1)]
    [InlineData(OwnerFate.Deactivated, 0)]
    [InlineData(OwnerFate.ParentDeactivated, 0)]
    [InlineData(OwnerFate.Destroyed, 0)]
    [InlineData(OwnerFate.DeactivatedAndBack, 0)]
    public void The_call_runs_once_after_the_delay_and_never_for_an_owner_that_went_away(OwnerFate fate, int expectedCalls)
    {
        var host = new HeadlessHost();
        var parent = host.World.Scenes.CreateScene("S").Add("Parent");
        var owner = parent.AddChild("Owner").AddComponent<Owner>();
        var calls = 0;

        owner.Schedule(() => calls++, 0.5f);
        // Half the delay has passed, so the fate below strikes while the call is still pending.
        host.StepSeconds(0.25f);
        Assert.Equal(0, calls);
        switch (fate)
        {
            case OwnerFate.Deactivated:
                owner.Node.SetActive(false);
                break;
            case OwnerFate.ParentDeactivated:
                parent.SetActive(false);
                break;
            case OwnerFate.Destroyed:
                owner.Node.Destroy();
                break;
            case OwnerFate.DeactivatedAndBack:
                owner.Node.SetActive(false);
                owner.Node.SetActive(true);
                break;
        }

        // This brings the total to 1.25 s, long enough to expose a second run as well.
        host.StepSeconds(1f);
        Assert.Equal(expectedCalls, calls);
    }

    [Fact]
    public void The_delay_is_scaled_game_time()
    {
        var host = new HeadlessHost();
        var owner = host.World.Scenes.CreateScene("S").Add("Owner").AddComponent<Owner>();
        var calls = 0;
        host.World.Clock.TimeScale = 0.5f;

        owner.Schedule(() => calls++, 0.5f);
        // At half speed the 0.5 s delay takes 1 s of unscaled time, so the call must fall within
        // steps 51 to 62.
        host.Step(50);
        Assert.Equal(0, calls);
        host.Step(12);
        Assert.Equal(1, calls);
    }

    private sealed class Owner : Component;
}
