namespace Korvanta.Platform;

/// <summary>A view of the world along its object's forward axis. The screen shows the main camera.</summary>
public sealed class Camera : Component
{
    public const string MainTag = "MainCamera";

    /// <summary>From the bottom of the picture to its top, in degrees.</summary>
    public float FieldOfView = 60;
    public float Near = 0.3f, Far = 500;

    /// <summary>The layers that it does not see.</summary>
    public List<int> HiddenLayers = [];

    /// <summary>The running camera whose object has the main tag, or null.</summary>
    public static Camera? Main
    {
        get
        {
            foreach (Camera camera in Run.Current.Cameras)
            {
                if (camera.Object.Tag == MainTag) return camera;
            }

            return null;
        }
    }

    // Worked out again only when the field of view changes: a crowd's bars are placed through it each frame.
    private (float FieldOfView, float Focus) focus = (float.NaN, 0);

    /// <summary>Screen units for one world unit seen from one unit away.</summary>
    private float Focus
    {
        get
        {
            if (focus.FieldOfView != FieldOfView) focus = (FieldOfView, Screen.Height / 2f / MathF.Tan(float.DegreesToRadians(FieldOfView) / 2));
            return focus.Focus;
        }
    }

    /// <summary>The screen point as x and y, with z the depth: negative behind the camera.</summary>
    public Vector3 ToScreen(Vector3 worldPoint)
    {
        Vector3 seen = Quaternion.Conjugate(Transform.Rotation).Turn(worldPoint - Transform.Position);
        float depth = MathF.Abs(seen.Z) < 1e-4f ? 1e-4f : seen.Z;
        return new Vector3(Screen.Size / 2 + seen.AsVector2() * (Focus / depth), seen.Z);
    }

    /// <summary>The world point behind a screen point, at depth z.</summary>
    public Vector3 ToWorld(Vector3 screenPoint) => Transform.Position + Through(screenPoint.AsVector2()) * screenPoint.Z;

    public Ray RayThrough(Vector2 screenPoint) => new(Transform.Position, Through(screenPoint));

    protected override void OnActivate() => Run.Current.Cameras.Add(this);

    protected override void OnDeactivate() => Run.Current.Cameras.Remove(this);

    private Vector3 Through(Vector2 screenPoint) => Transform.Rotation.Turn(new Vector3((screenPoint - Screen.Size / 2) / Focus, 1));
}
