/*
 * Carries one attack from its source to the place it strikes, as a pooled object that is launched
 * again and again. Shoot, or ShootFPS for first-person shots, stores the attack, calls Launch and
 * starts the routine for the type, which flies the shot until it lands. OnCreate prepares what
 * lasts for the object's whole existence, so whatever a flight changes has to be set anew at
 * launch.
 */
namespace Korvanta.Game;

/// <summary>The visible carrier of one attack: a projectile, a missile, a beam or an instant effect.</summary>
public sealed partial class ShootObject : Component, IContactListener
{
    public enum _ShootObjectType
    {
        Projectile = 0,
        Missile = 1,
        Beam = 2,
        Effect = 3,
        FPSProjectile = 4,
        FPSBeam = 5,
        FPSEffect = 6,
    }

    public enum _SoundShotType
    {
        Gun = 0,
        Flak = 1,
        Laser = 2,
        Boomb = 3,
        Slow = 4,
    }

    public _ShootObjectType type = _ShootObjectType.Projectile;
    public _SoundShotType eSoundType = _SoundShotType.Gun;
    public float speed = 5;
    public float beamDuration = 0.5f;
    public bool autoSearchLineRenderer = true;
    public List<LineView> lineList = [];
    public List<TrailView> trailList = [];
    public SceneObject? shootEffect;
    public SceneObject? hitEffect;
    /// <summary>
    /// Radius of the first-person sphere casts; for an FPSProjectile, OnCreate replaces it with the
    /// collider's radius.
    /// </summary>
    public float hitRadius = 0.1f;
    /// <summary>
    /// A projectile starts pitched by this angle times its distance over maxShootRange, capped at
    /// 1: an angle of 30 with a range of 10 gives 15 at distance 5. A missile veers by a random
    /// angle between half of it and all of it.
    /// </summary>
    public float maxShootAngle;
    public float maxShootRange = 0.5f;
    public float hitThreshold = 1.5f;
    public float shootAngleY = 20;

    /// <summary>
    /// Indexed by the number of a _SoundShotType, so the order here must follow that enum.
    /// </summary>
    private static readonly Action[] ShotSounds =
    [
        () => SFXManager.Instance?.PlaySoundTower_Gun(),
        () => SFXManager.Instance?.PlaySoundTower_Flack(),
        () => SFXManager.Instance?.PlaySoundTower_Laser(),
        () => SFXManager.Instance?.PlaySoundTower_Boomb(),
        () => SFXManager.Instance?.PlaySoundTower_Slow(),
    ];

    /// <summary>
    /// Shared by Hit and FPSHit, which each fill it through Physics.Overlap just before UnitsCaught
    /// reads it.
    /// </summary>
    private readonly List<Collider> caught = [];

    public Transform? shootPoint { get; private set; }

    public bool hit { get; private set; }

    public AttackInstance? attInstance { get; private set; }

    public SceneObject thisObj => Object;

    public Transform thisT => Transform;

    public Unit? target { get; private set; }

    /// <summary>
    /// Stays at the last known point once the target's life is over, so that the shot still lands
    /// somewhere.
    /// </summary>
    public Vector3 targetPos { get; private set; }

    public float missileSpeedModifier { get; private set; } = 1;

    /// <summary>The life of the target when the shot left; the same object on a later life is not followed.</summary>
    private int targetLife;

    public float GetMaxShootRange() => type is _ShootObjectType.Projectile or _ShootObjectType.Missile ? maxShootRange : 1;

    public float GetMaxShootAngle() => type is _ShootObjectType.Projectile or _ShootObjectType.Missile ? maxShootAngle : 0;

    /// <summary>Launches a turret shot with the attack that its turret rolled.</summary>
    public void Shoot(AttackInstance attInst, Transform? sp)
    {
        if (attInst.tgtUnit is not { } aimed || !aimed.Exists())
        {
            ObjectPoolManager.Unspawn(thisObj);
            return;
        }

        (attInstance, target, targetLife) = (attInst, aimed, attInst.processed ? attInst.tgtLife : aimed.LifeNumber);
        targetPos = aimed.GetTargetT().Position;
        // Overwrites the field's value at each shot: a target's 0.8 becomes 1.5, while 2 stays 2
        // and is hit from farther off.
        hitThreshold = MathF.Max(1.5f, aimed.hitThreshold);
        Launch(sp);
        IEnumerator<Wait>? flight = type switch
        {
            _ShootObjectType.Projectile => ProjectileRoutine(),
            _ShootObjectType.Missile => MissileRoutine(),
            _ShootObjectType.Beam => BeamRoutine(),
            _ShootObjectType.Effect => EffectRoutine(),
            _ => null,
        };
        if (flight is not null) Start(flight);
    }

    protected override void OnCreate()
    {
        // The first-person casts mask out this layer, so shots do not strike one another.
        thisObj.Layer = LayerManager.LayerShootObject();
        if (autoSearchLineRenderer) lineList.AddRange(thisObj.FindAllBelow<LineView>(includeInactive: true).Where(line => !lineList.Contains(line)));
        trailList.AddRange(thisObj.FindAllBelow<TrailView>(includeInactive: true).Where(trail => !trailList.Contains(trail)));
        if (type == _ShootObjectType.FPSProjectile)
        {
            SphereCollider sphere = thisObj.Find<SphereCollider>() ?? thisObj.Add(new SphereCollider { Radius = 0.15f });
            sphere.IsTrigger = true;
            hitRadius = sphere.Radius;
        }

        if (shootEffect is not null) ObjectPoolManager.New(shootEffect, 2);
        if (hitEffect is not null) ObjectPoolManager.New(hitEffect, 2);
    }

    protected override void OnFirstFrame() => ShotSounds[(int)eSoundType]();

    protected override void OnActivate()
    {
        // A reused object is moved before it is activated, and its trail would otherwise stretch
        // from the old place to the new one.
        foreach (TrailView trail in trailList) Start(ClearTrail(trail));
    }

    private void Launch(Transform? sp)
    {
        shootPoint = sp;
        if (sp is not null) thisT.Rotation = sp.Rotation;
        if (shootEffect is not null) ObjectPoolManager.Spawn(shootEffect, thisT.Position, thisT.Rotation);
        // A reused object still has this set from its last flight, and the loops that test it
        // would end at once.
        hit = false;
    }

    private IEnumerator<Wait> ClearTrail(TrailView trail)
    {
        if (!trail.Exists()) yield break;
        float lifetime = trail.Lifetime;
        // The negative lifetime holds for one frame to drop the old points; the trail's own value
        // is kept aside and put back.
        trail.Lifetime = -1;
        yield return Wait.Frame;
        trail.Lifetime = lifetime;
    }
}
