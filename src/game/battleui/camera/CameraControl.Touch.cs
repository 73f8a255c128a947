namespace Korvanta.Game;

public sealed partial class CameraControl
{
    // A drag slower than this, squared, per frame stops the glide at once.
    private const float StillSquared = 10;

    /// <summary>False when the update stops here: a menu is open or a tower is selected.</summary>
    private bool TouchPan()
    {
        if (MenuOpen || TowerSelected) return false;
        IReadOnlyList<Touch> touches = Input.Touches;

        // A finger that began on the interface is working it, or dragging a tower from the bar: the field stays.
        if (touches.Count == 1 && !UIUtilities.IsCursorOnUI(touches[0].Finger))
        {
            Touch touch = touches[0];
            Vector3 point = new(touch.Position, 0);
            if (touch.Phase == TouchPhase.Moved)
            {
                if (lastTouchPos != NoTouch)
                {
                    Vector3 moved = point - lastTouchPos;
                    moveDir = moved.LengthSquared() <= StillSquared ? Vector3.Zero : -Vector3.Normalize(new Vector3(moved.X, 0, moved.Y));
                }

                lastTouchPos = point;
            }
        }
        else
        {
            lastTouchPos = NoTouch;
        }

        // The pan glides on after the finger stops, and dies away.
        thisT!.Position += Heading.Turn(moveDir) * 1.5f * panSpeed * deltaT;
        moveDir *= 1 - 5 * deltaT;
        return true;
    }

    private void PinchZoom()
    {
        IReadOnlyList<Touch> touches = Input.Touches;
        if (touches.Count == 2 && touches[0].Phase == TouchPhase.Moved && touches[1].Phase == TouchPhase.Moved)
        {
            Vector2 before = touches[0].Position - touches[0].Delta - (touches[1].Position - touches[1].Delta);
            Vector2 now = touches[0].Position - touches[1].Position;

            // Fingers that move mostly sideways to each other turn rather than pinch.
            if (MathF.Abs(Vector2.Dot(before.Unit(), now.Unit())) > 0.7f) touchZoomSpeed = now.Length() - before.Length();
        }

        float step = Clock.Delta * zoomSpeed * touchZoomSpeed;
        float distance = camT is null ? 0 : Vector3.Distance(camT.Position, thisT!.Position);
        if ((touchZoomSpeed < 0 && distance < maxZoomDistance) || (touchZoomSpeed > 0 && distance > minZoomDistance))
        {
            camT!.Position += camT.Forward * step;
            currentZoom += step;
        }

        touchZoomSpeed *= 1 - 5 * Clock.Delta;
    }

    private void TwoFingerTurn()
    {
        IReadOnlyList<Touch> touches = Input.Touches;
        Vector2 mean = (touches[0].Delta.Unit() + touches[1].Delta.Unit()) / 2;
        Vector3 angles = thisT!.Rotation.ToEuler();
        float pitch = Math.Clamp(angles.X - rotationSpeed * mean.Y, minRotateAngle, maxRotateAngle);
        thisT.Rotation = Rotations.FromEuler(pitch, angles.Y + rotationSpeed * mean.X, 0);
    }

    private void RightButtonTurn()
    {
        Vector2 pointer = Input.MousePosition;
        if (Input.WentDown(MouseButton.Right))
        {
            (initialMousePosX, initialMousePosY) = (pointer.X, pointer.Y);
            Vector3 angles = thisT!.Rotation.ToEuler();
            (initialRotX, initialRotY) = (angles.Y, angles.X);
        }

        if (!Input.IsHeld(MouseButton.Right)) return;
        float rotX = pointer.X - initialMousePosX + 0.1f * initialRotX / Screen.Width;
        float rotY = initialMousePosY - pointer.Y - 0.1f * initialRotY / Screen.Height;
        float pitch = rotY + initialRotY;

        // Pushing past a limit moves the starting pitch, so that turning back answers at once.
        if (pitch > maxRotateAngle)
        {
            initialRotY -= pitch - maxRotateAngle;
            pitch = maxRotateAngle;
        }
        else if (pitch < minRotateAngle)
        {
            initialRotY += minRotateAngle - pitch;
            pitch = minRotateAngle;
        }

        thisT!.Rotation = Rotations.FromEuler(pitch, rotX + initialRotX, 0);
    }
}
