namespace Korvanta.Game;

/// <summary>
/// The battle's camera rig: it pans over the field with a finger, zooms with a pinch or the wheel, turns with two
/// fingers or the right button, and pans with the keys or at the screen's edges, inside the field's limits.
/// </summary>
public sealed partial class CameraControl : Component
{
    public float panSpeed = 5;
    public float zoomSpeed = 5;
    public float rotationSpeed = 1;

    public bool enableMouseZoom = true;
    public bool enableMouseRotate = true;
    public bool enableMousePanning;
    public bool enableKeyPanning = true;

    /// <summary>The width of the screen-edge zone that pans.</summary>
    public int mousePanningZoneWidth = 10;

    public bool enableTouchPan = true;
    public bool enableTouchZoom = true;
    public bool enableTouchRotate;

    /// <summary>The x limits follow the screen's shape; they are worked out on the first frame and on every change of shape.</summary>
    public float minPosX = -10, maxPosX = 10;
    public float minPosZ = -10, maxPosZ = 10;
    public float minZoomDistance = 8, maxZoomDistance = 30;
    public float minRotateAngle = 10, maxRotateAngle = 89;

    /// <summary>Pulls the camera in front of whatever stands between it and the rig.</summary>
    public bool avoidClipping;

    public static CameraControl? instance;

    public Transform? thisT, camT;

    /// <summary>The camera's local z to move to; negative.</summary>
    public float currentZoom;
    public float deltaT;

    /// <summary>The last touch point; <see cref="NoTouch"/> when none.</summary>
    public Vector3 lastTouchPos = NoTouch;
    public Vector3 moveDir;
    public float touchZoomSpeed;
    public float initialMousePosX, initialMousePosY, initialRotX, initialRotY;
    public bool fpsOn;

    /// <summary>Whether the last clipping test struck something.</summary>
    public bool obstacle;

    private static readonly Vector3 NoTouch = new(9999, 9999, 9999);

    private Vector2 shapedFor;

    public static void Enable() => instance?.Enabled = true;

    public static void Disable() => instance?.Enabled = false;

    /// <summary>The world distance between two screen points one unit apart.</summary>
    public float UnitsPerPixel()
    {
        Camera camera = Camera.Main!;
        return Vector3.Distance(camera.ToWorld(Vector3.Zero), camera.ToWorld(Vector3.UnitX));
    }

    public void OnFPSMode(bool flag) => fpsOn = flag;

    /// <summary>The x limits for the screen's shape: narrower screens see less of the field, so they may roam wider.</summary>
    public static float LimitX(Vector2 screen)
    {
        int shape = (int)screen.X * 800 / (int)screen.Y;

        // Past about 2.27 : 1 the whole width is in view: the rig keeps to the middle rather than crossing its limits.
        return Math.Max(0, (1815.396f - shape) / 61.53976f);
    }

    protected override void OnCreate()
    {
        thisT = Transform;
        instance = this;
        camT = Camera.Main?.Transform;
    }

    protected override void OnActivate() => FPSControl.onFPSModeE += OnFPSMode;

    protected override void OnDeactivate() => FPSControl.onFPSModeE -= OnFPSMode;

    protected override void OnFirstFrame()
    {
        minRotateAngle = Math.Max(10, minRotateAngle);
        maxRotateAngle = Math.Min(89, maxRotateAngle);
        minZoomDistance = Math.Max(1, minZoomDistance);
        if (camT is not null) currentZoom = camT.LocalPosition.Z;
        FitScreen();
    }

    private void FitScreen()
    {
        shapedFor = Screen.Size;
        maxPosX = LimitX(Screen.Size);
        minPosX = -maxPosX;
    }
}
