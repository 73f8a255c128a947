namespace Korvanta.Game;

public sealed partial class FPSControl
{
    /// <summary>Seconds of game time that a flight between the two views takes.</summary>
    private const float FlightTime = 1;

    // Only one flight at a time: leaving in the middle of the flight in turns it round.
    private Routine? flight;

    /// <summary>Enters the mode at a point above the anchor tower: the view flies there from the battle camera.</summary>
    public static void Show(Vector3 pos)
    {
        if (!instance.Exists() || instance.weaponList.Count == 0 || (instance.useTowerWeapon && instance.currentWeapon is null)) return;
        instance.camMain ??= Camera.Main;
        instance.Transform.Place(pos, instance.camMain?.Transform.Rotation ?? Quaternion.Identity);

        // Aiming reads the pointer's motion, so the pointer is held in the window until the mode ends.
        Input.PointerCaptured = true;
        instance.isOn = true;
        onFPSModeE?.Invoke(true);
        instance.Object.Active = true;
        instance.flight?.Stop();
        instance.flight = instance.Start(instance.FlyIn(pos));
    }

    /// <summary>Leaves the mode: the pointer is free again and the view flies back to the battle camera.</summary>
    public static void Hide()
    {
        if (!instance.Exists()) return;
        Input.PointerCaptured = false;
        instance.isOn = false;

        // The weapon hangs before the first-person camera; flown back to the battle view it would loom over the island.
        instance.weaponPivot?.Object.Active = false;
        onFPSModeE?.Invoke(false);
        instance.flight?.Stop();
        instance.flight = instance.Start(instance.FlyOut());
    }

    private IEnumerator<Wait> FlyIn(Vector3 pos)
    {
        if (camFPS is null || camT is null || cameraPivot is null) yield break;
        lerping = true;
        weaponPivot?.Object.Active = false;
        SwapCameras(camFPS, camMain);
        float targetFOV = camFPS.FieldOfView;
        Vector3 start = camMain?.Transform.Position ?? pos;
        float startFOV = camMain?.FieldOfView ?? targetFOV;
        cameraPivot.Rotation = camMain?.Transform.Rotation ?? Quaternion.Identity;
        for (float t = 0; t < FlightTime; t += Clock.Delta)
        {
            camT.Position = Maths.Blend(start, pos, t / FlightTime);
            camFPS.FieldOfView = Maths.Blend(startFOV, targetFOV, t / FlightTime);
            yield return Wait.Frame;
        }

        camT.Position = pos;
        camFPS.FieldOfView = targetFOV;
        lerping = false;

        // Taken up once the view has arrived, so that it never stands large before the battle view.
        weaponPivot?.Object.Active = true;
    }

    private IEnumerator<Wait> FlyOut()
    {
        if (camFPS is null || camT is null) yield break;
        lerping = true;
        (Vector3 startPos, Quaternion startRot, float startFOV) = (camT.Position, camT.Rotation, camFPS.FieldOfView);
        float targetFOV = camFPS.FieldOfView;
        if (camMain is not null)
        {
            Transform target = camMain.Transform;
            for (float t = 0; t < FlightTime; t += Clock.Delta)
            {
                camT.Place(Maths.Blend(startPos, target.Position, t / FlightTime), Rotations.Blend(startRot, target.Rotation, t / FlightTime));
                camFPS.FieldOfView = Maths.Blend(startFOV, camMain.FieldOfView, t / FlightTime);
                yield return Wait.Frame;
            }

            camT.Place(target.Position, target.Rotation);
        }

        SwapCameras(camMain, camFPS);
        camFPS.FieldOfView = targetFOV;
        camFPS.Enabled = false;
        lerping = false;
        camT.LocalRotation = Quaternion.Identity;
        Object.Active = isOn;
    }

    // The main tag and the sound listener go together, so that the player hears from where they look.
    private static void SwapCameras(Camera? toMain, Camera? fromMain)
    {
        toMain?.Enabled = true;
        fromMain?.Object.Tag = "Untagged";
        toMain?.Object.Tag = Camera.MainTag;
        fromMain?.Object.Find<SoundListener>()?.Enabled = false;
        toMain?.Object.Find<SoundListener>()?.Enabled = true;
        onFPSCameraE?.Invoke();
    }
}
