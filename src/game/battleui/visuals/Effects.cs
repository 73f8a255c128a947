namespace Korvanta.Game;

/// <summary>A muzzle flash that flickers and jitters about the muzzle while it is shown.</summary>
public sealed class Blink_MGMuzzle : Component
{
    public float posOffset;
    public View? ren;
    public Transform? thisT;

    public IEnumerator<Wait> Blinking()
    {
        while (true)
        {
            if (ren is null)
            {
                yield return Wait.Frame;
                continue;
            }

            Vector3 jitter = new(Chance.Decor(-posOffset, posOffset), Chance.Decor(-posOffset, posOffset), Chance.Decor(-posOffset, posOffset));
            Transform.LocalPosition = new Vector3(0, 0, 0.5f) + jitter;
            ren.Enabled = !ren.Enabled;
            yield return Wait.Seconds(0.05f);
        }
    }

    protected override void OnFirstFrame() => (thisT, ren) = (Transform, Object.Find<View>());

    protected override void OnActivate()
    {
        ren?.Enabled = true;
        Start(Blinking());
    }
}

/// <summary>
/// Keeps its particles moving while the game is paused or slowed: the emitter runs by game time, and this gives it
/// the rest of the real time that passed.
/// </summary>
public sealed class IgnoreTimeScale : Component
{
    public float lastTime;
    public ParticleEmitter? ps;

    protected override void OnCreate() => ps = Object.Find<ParticleEmitter>();

    protected override void OnFirstFrame() => lastTime = Clock.RealNow;

    protected override void OnFrame()
    {
        float owed = Clock.RealNow - lastTime - Clock.Delta;
        lastTime = Clock.RealNow;
        if (owed <= 0) return;
        foreach (ParticleEmitter emitter in Object.FindAllBelow<ParticleEmitter>()) emitter.Simulate(owed);
    }
}

/// <summary>Makes its object cast shadows, and receive them when asked.</summary>
public sealed class ShadowSetting : Component
{
    public bool receiveShadow;

    /// <summary>Kept for the scenes that set it.</summary>
    public SceneObject? objControlUpgrade;

    protected override void OnFirstFrame()
    {
        if (Object.Find<View>() is not { } view) return;
        view.ReceivesShadows = receiveShadow;
        view.CastsShadows = true;
    }
}

/// <summary>A backdrop that stays around the main camera, also when first-person mode takes another.</summary>
public sealed class BGStar : Component
{
    public void OnRefreshMainCamera()
    {
        if (Camera.Main is not { } camera) return;
        Transform.SetParent(camera.Transform);
        Transform.LocalPosition = Vector3.Zero;
    }

    protected override void OnFirstFrame() => OnRefreshMainCamera();

    protected override void OnActivate() => FPSControl.onFPSCameraE += OnRefreshMainCamera;

    protected override void OnDeactivate() => FPSControl.onFPSCameraE -= OnRefreshMainCamera;
}
