namespace Korvanta.Game;

/// <summary>Connects a tower's construction, sale and shots to a state animator on its model.</summary>
public sealed class UnitTowerAnimation : Component
{
    public UnitTower? tower;
    public AnimationClip? clipConstruct;
    public AnimationClip? clipDeconstruct;
    public AnimationClip? clipShoot;
    public bool enableShoot;
    public bool enableConstruct;
    public bool enableDeconstruct;
    public float shootDelay;

    public StateAnimator? anim { get; private set; }

    /// <summary>Starts the shot and answers how long the turret waits before it fires.</summary>
    public float PlayShoot()
    {
        anim?.Fire("Shoot");
        return shootDelay;
    }

    public void PlayConstruct() => anim?.Fire("Construct");

    public void PlayDeconstruct() => anim?.Fire("Deconstruct");

    protected override void OnFirstFrame()
    {
        anim = Object.Find<StateAnimator>();
        if (anim is null) return;
        if (tower is not null)
        {
            if (enableShoot) tower.playShootAnimation = PlayShoot;
            if (enableConstruct) tower.playConstructAnimation = PlayConstruct;
            if (enableDeconstruct) tower.playDeconstructAnimation = PlayDeconstruct;
        }

        // A clip that is not set leaves the chart's own.
        if (clipConstruct is not null) anim.Replace("DefaultTowerConstruct", clipConstruct);
        if (clipDeconstruct is not null) anim.Replace("DefaultTowerDeconstruct", clipDeconstruct);
        if (clipShoot is not null) anim.Replace("DefaultTowerShoot", clipShoot);
    }
}
