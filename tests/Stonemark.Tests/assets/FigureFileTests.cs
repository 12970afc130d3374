/*
 * Plays three states of each figure in a headless host and records the events raised, together
 * with the state reached after each run, in one list. A single comparison thus checks that the
 * right triggers fire, once each and in order.
 */
namespace Stonemark.Tests;

public sealed class FigureFileTests
{
    private static readonly FolderStore Assets = new(Path.Combine(AppContext.BaseDirectory, "assets"));

    public static TheoryData<string> Figures => [.. Assets.List("art/figures").Select(file => Path.ChangeExtension(file, null))];

    [Theory]
    [MemberData(nameof(Figures))]
    public void A_figure_has_the_anchors_states_and_events_that_a_battle_waits_for(string key)
    {
        var host = new HeadlessHost(Path.GetTempPath());
        var figure = Rig.Build(key);
        var (rig, animator) = (figure.Get<Rig>(), figure.Get<Animator>());
        host.Application.Start(() => [figure]);
        List<string> seen = [];
        animator.EventRaised += seen.Add;

        foreach (var state in (string[])["move", "attack", "death"])
        {
            animator.CrossFade(state, 0.1f);
            for (var frame = 0; frame < 90; frame++)
            {
                host.Step();
            }

            seen.Add(animator.CurrentState);
        }

        var shoots = rig.Attribute("attack") == "Ranged";
        var blow = shoots ? "ProjectileAttackAnimationTrigger" : "AttackAnimationTrigger";
        // An attack must fall back to idle by itself within its 90 frames, while moving and death
        // hold their state. The blow's event depends on whether the figure is ranged.
        Assert.Equal(["move", blow, "idle", "DeathAnimationTrigger", "death"], seen);
        Assert.Equal(shoots, Assets.Exists($"{rig.Attribute("projectile")}.svg"));
        Assert.True(rig.Anchor("health-bar").Position.Y > rig.Anchor("target").Position.Y);
        Assert.True(rig.Anchor("muzzle").Position.X > 0);
    }
}
