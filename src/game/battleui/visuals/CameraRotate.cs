namespace Korvanta.Game;

/// <summary>
/// An orbit camera around a target: the left button turns it, Alt and Control with the middle button or the wheel
/// zoom, and left alone it slowly starts to circle. A press or a wheel over the interface belongs to the interface:
/// it neither turns nor zooms the camera.
/// </summary>
public sealed class CameraRotate : Component
{
    // Every step counts as this long, whatever the frame took.
    private const float Step = 0.02f;

    public static CameraRotate? Instance;

    public Transform? targetObject;
    public Vector3 targetOffset;
    public float averageDistance = 5, maxDistance = 20, minDistance = 0.6f;
    public float xSpeed = 200, ySpeed = 200;
    public int yMinLimit = -80, yMaxLimit = 80;
    public int zoomSpeed = 40;
    public float panSpeed = 0.3f;
    public float zoomDampening = 5;

    /// <summary>Seconds without a button before it starts circling; 0 or less never.</summary>
    public float rotateOnOff = 1;

    public float xDeg, yDeg, currentDistance, desiredDistance;
    public Quaternion currentRotation, desiredRotation, rotation;
    public Vector3 position;
    public float idleTimer, idleSmooth;

    // Whether the left button now held went down over the world rather than over the interface.
    private bool grabbed;

    public static float ClampAngle(float angle, float min, float max)
    {
        if (angle < -360) angle += 360;
        if (angle > 360) angle -= 360;
        return Math.Clamp(angle, min, max);
    }

    public void Init()
    {
        if (targetObject is null)
        {
            SceneObject target = new("Cam Target");
            target.Transform.Position = Transform.Position + Transform.Forward * averageDistance;
            targetObject = target.Transform;
        }

        currentDistance = desiredDistance = averageDistance;
        position = Transform.Position;
        rotation = currentRotation = desiredRotation = Transform.Rotation;
        xDeg = Degrees(Maths.Right, Transform.Right);
        yDeg = Degrees(Maths.Up, Transform.Up);
        position = targetObject.Position - (rotation.Turn(Maths.Forward) * currentDistance + targetOffset);
    }

    private static float Degrees(Vector3 a, Vector3 b) => float.RadiansToDegrees(MathF.Acos(Math.Clamp(Vector3.Dot(a.Unit(), b.Unit()), -1, 1)));

    protected override void OnCreate() => Instance = this;

    protected override void OnFirstFrame() => Init();

    protected override void OnActivate() => Init();

    protected override void OnLateFrame()
    {
        if (targetObject is null) return;
        bool overInterface = Pointers.IsOverInterface(Pointers.Mouse);
        if (Input.WentDown(MouseButton.Left)) grabbed = !overInterface;
        if (Input.IsHeld(MouseButton.Middle) && Input.IsHeld(Key.LeftAlt) && Input.IsHeld(Key.LeftControl))
        {
            desiredDistance -= Input.Axis("Mouse Y") * Step * zoomSpeed * 0.125f * MathF.Abs(desiredDistance);
        }
        else if (Input.IsHeld(MouseButton.Left) && grabbed)
        {
            xDeg += Input.Axis("Mouse X") * xSpeed * Step;
            yDeg -= Input.Axis("Mouse Y") * ySpeed * Step;
            Turn(Step * zoomDampening);
            idleTimer = idleSmooth = 0;
        }
        else
        {
            // Left alone, it starts to circle, slowly and then faster.
            idleTimer += Step;
            if (idleTimer > rotateOnOff && rotateOnOff > 0)
            {
                idleSmooth = Maths.Clamp01(idleSmooth + (idleSmooth + Step) * 0.005f);
                xDeg += idleSmooth * xSpeed * 0.001f;
            }

            Turn(Step * zoomDampening * 2);
        }

        if (!overInterface) desiredDistance -= Input.Axis("Mouse ScrollWheel") * Step * zoomSpeed * MathF.Abs(desiredDistance);
        desiredDistance = Math.Clamp(desiredDistance, minDistance, maxDistance);
        currentDistance = Maths.Blend(currentDistance, desiredDistance, Step * zoomDampening);
        position = targetObject.Position - (rotation.Turn(Maths.Forward) * currentDistance + targetOffset);
        Transform.Position = position;
    }

    private void Turn(float share)
    {
        yDeg = ClampAngle(yDeg, yMinLimit, yMaxLimit);
        desiredRotation = Rotations.FromEuler(yDeg, xDeg, 0);
        currentRotation = Transform.Rotation;
        rotation = Rotations.BlendLinear(currentRotation, desiredRotation, share);
        Transform.Rotation = rotation;
    }
}
