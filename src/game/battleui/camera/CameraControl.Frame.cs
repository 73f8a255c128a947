/*
 * Drives the camera rig once per frame. OnFrame refits the limits if the screen changed, works out
 * the time step, then runs the enabled touch, mouse and key steps in a fixed order. The steps move
 * or turn the rig itself or set currentZoom, which MoveCamera then turns into the camera's local
 * z. The touch, key and edge pans can each end the frame early by returning false, which also
 * skips everything after them.
 */
namespace Korvanta.Game;

public sealed partial class CameraControl
{
    // The pause, lose and win menus freeze the rig; the revive offer and the rate prompt do not.
    private static bool MenuOpen =>
        (UIPauseMenu.isOn && UIPauseMenu.instance.Exists())
        || (UIGameOverMenu.isOn && UIGameOverMenu.instance.Exists())
        || (UIGameWinMenu.isOn && UIGameWinMenu.instance.Exists());

    private static bool TowerSelected => GameControl.instance.Exists() && GameControl.GetSelectedTower() is not null;

    private Quaternion Heading => Rotations.Yaw(thisT!.Rotation.ToEuler().Y);

    protected override void OnFrame()
    {
        if (fpsOn || thisT is null) return;
        // Refitting comes before any movement, so the clamp at the end uses limits that match the
        // present screen.
        if (Screen.Size != shapedFor) FitScreen();

        // Fast-forward does not speed the rig up, and a pause does not stop it.
        deltaT = Clock.Scale == 1 ? Clock.Delta : Clock.Scale > 1 ? Clock.Delta / Clock.Scale : 0.015f;

        if (enableTouchPan && !TouchPan()) return;
        if (enableTouchZoom) PinchZoom();
        if (enableTouchRotate && Input.Touches.Count == 2) TwoFingerTurn();
        if (enableMouseRotate) RightButtonTurn();
        if (enableKeyPanning && !KeyPan()) return;
        if (enableMousePanning && !EdgePan()) return;
        if (enableMouseZoom) WheelZoom();
        if (camT is not null) MoveCamera();

        Vector3 at = thisT.Position;
        thisT.Position = at with { X = Math.Clamp(at.X, minPosX, maxPosX), Z = Math.Clamp(at.Z, minPosZ, maxPosZ) };
    }

    private bool KeyPan()
    {
        if (MenuOpen) return false;
        // Only the yaw counts, so a tilted rig still pans level and keeps its height.
        Quaternion heading = Heading;
        if (Input.IsHeld("Horizontal")) thisT!.Position += heading.Turn(Maths.Right) * panSpeed * deltaT * Input.Axis("Horizontal");
        if (Input.IsHeld("Vertical")) thisT!.Position += heading.Turn(Maths.Forward) * panSpeed * deltaT * Input.Axis("Vertical");
        return true;
    }

    private bool EdgePan()
    {
        if (MenuOpen || TowerSelected) return false;
        Quaternion heading = Heading;
        Vector2 pointer = Input.MousePosition;
        // With a width of 1000 and a zone of 10, x = 5 gives -1, x = 500 gives 0 and x = 995 gives
        // 1.
        thisT!.Position += heading.Turn(Maths.Right) * panSpeed * deltaT * EdgeFactor(pointer.X, Screen.Width);
        thisT.Position += heading.Turn(Maths.Forward) * panSpeed * deltaT * EdgeFactor(pointer.Y, Screen.Height);
        return true;
    }

    // Beyond the screen pans three times as fast as inside its edge zone.
    private float EdgeFactor(float at, float length) =>
        at <= 0 ? -3 : at <= mousePanningZoneWidth ? -1 : at >= length ? 3 : at > length - mousePanningZoneWidth ? 1 : 0;

    private void WheelZoom()
    {
        float wheel = Input.Axis("Mouse ScrollWheel");
        // Zoom is a negative z, so the limits swap places: distances 8 to 30 become -30 to -8.
        if (wheel != 0) currentZoom = Math.Clamp(currentZoom + wheel * zoomSpeed, -maxZoomDistance, -minZoomDistance);
    }

    private void MoveCamera()
    {
        Vector3 local = camT!.LocalPosition;
        if (avoidClipping)
        {
            Vector3 target = thisT!.ToWorld(new Vector3(0, 0, currentZoom));
            Vector3 towards = target - thisT.Position;
            obstacle = Physics.CastRay(new Ray(thisT.Position, towards), out Strike strike, length: towards.Length());
            if (obstacle)
            {
                // Stops short of the obstacle: a strike at 10 aims for z -8.5. The rate of 50
                // against 4 pulls in faster than it eases back.
                camT.LocalPosition = local with { Z = Maths.Blend(local.Z, -0.85f * strike.Distance, 50 * Clock.Delta) };
                return;
            }
        }

        camT.LocalPosition = local with { Z = Maths.Blend(local.Z, currentZoom, 4 * Clock.Delta) };
    }
}
