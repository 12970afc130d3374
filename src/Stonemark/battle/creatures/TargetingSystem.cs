using System.Runtime.InteropServices;

namespace Stonemark;

/// <summary>Chooses what a creature attacks, and collects what a splash reaches.</summary>
public sealed class TargetingSystem(GameplayManager battle) : BaseSystem, IPerBattle
{
    private readonly List<BoxCollider> overlaps = [];
    private readonly List<IDamageable> targets = [];

    /// <summary>Targeting keeps nothing from one question to the next, so a battle needs no setting up.</summary>
    public void Init()
    {
    }

    public void Deinit()
    {
    }

    /// <summary>The nearest living opposing creature or the opposing hero, within range. A tie goes to the hero.</summary>
    public IDamageable? GetTarget(Creature creature)
    {
        var hero = battle.HeroOf(!creature.IsEnemy);
        var heroDistance = DistanceAlongLane(creature, hero);
        var range = creature.Data.Stats.range;
        var nearest = battle.CreatureControlSystem.LineOf(!creature.IsEnemy).Nearest(creature.Transform.Position.XY, range);
        return heroDistance <= Math.Min(nearest.Distance, range) ? hero : nearest.Creature;
    }

    /// <summary>The living opposing creatures around a target, then their hero if near. Valid until the next call.</summary>
    public ReadOnlySpan<IDamageable> GetTargetsInRange(IDamageable target, bool actorIsEnemy, float range)
    {
        targets.Clear();
        Physics.OverlapSphere(CreatureStateController.GetTargetPosition(target), range, Creature.Layer, overlaps);
        foreach (var collider in overlaps)
        {
            if (collider.SceneObject.Find<Creature>() is { Alive: true } caught && caught.IsEnemy != actorIsEnemy)
            {
                targets.Add(caught);
            }
        }

        if ((target is Creature struck ? IsHeroInRange(struck, range) : target) is { } hero)
        {
            targets.Add(hero);
        }

        return CollectionsMarshal.AsSpan(targets);
    }

    private static float DistanceAlongLane(Creature creature, Hero hero) =>
        Math.Abs(creature.Transform.Position.X - hero.baseTransform.Position.X);

    private Hero? IsHeroInRange(Creature target, float range) =>
        battle.HeroOf(target.IsEnemy) is { Alive: true } hero && DistanceAlongLane(target, hero) <= range ? hero : null;
}
