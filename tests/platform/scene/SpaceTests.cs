namespace Korvanta.Platform.Tests;

public sealed class SpaceTests
{
    [Fact]
    public void AnglesFollowTheLeftHandedConvention()
    {
        Sandbox.AssertNear(Maths.Right, Rotations.Yaw(90).Turn(Maths.Forward));
        Sandbox.AssertNear(-Maths.Up, Rotations.FromEuler(90, 0, 0).Turn(Maths.Forward));
        Sandbox.AssertNear(new Vector3(330, 200, 40), Rotations.FromEuler(-30, 200, 40).ToEuler());
        Sandbox.AssertNear(new Vector3(45, 270, 0), Rotations.Facing(new Vector3(-1, -1, 0)).ToEuler());
    }

    [Fact]
    public void AChildKeepsItsPlaceWhenItChangesParentAndThenFollowsIt()
    {
        using HeadlessHost host = Sandbox.Start();
        Transform parent = new SceneObject("Parent").Transform, child = new SceneObject("Child").Transform;
        parent.Place(new Vector3(1, 0, 0), Rotations.Yaw(90));
        parent.LocalScale = new Vector3(2);
        child.Position = new Vector3(3, 0, 0);

        child.SetParent(parent);
        Sandbox.AssertNear(new Vector3(0, 0, 1), child.LocalPosition);
        Sandbox.AssertNear(Vector3.One, child.WorldScale);
        parent.Rotation = Quaternion.Identity;
        Sandbox.AssertNear(new Vector3(1, 0, 2), child.Position);
    }

    [Fact]
    public void ARayThroughAProjectedPointMeetsThatPoint()
    {
        using HeadlessHost host = Sandbox.Start();
        host.OpenWritten("children: { Eye: { tag: MainCamera, position: [0, 10, -8], rotation: [55, 20, 0], Camera: {} } }");
        Vector3 point = new(3, 0, 2), seen = Camera.Main!.ToScreen(point);

        Sandbox.AssertNear(point, Camera.Main.ToWorld(seen));
        Sandbox.AssertNear(point, Camera.Main.RayThrough(seen.AsVector2()).At(Vector3.Distance(point, Camera.Main.Transform.Position)));
    }
}
