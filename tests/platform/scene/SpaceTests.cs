/*
 * Checks rotations, parented transforms and camera projection by reaching each result in a second
 * way. Expected values come from simple turns, from a walk up the parent chain, or from sending a
 * point to the screen and back. Vectors are compared with Sandbox.AssertNear, because float
 * rounding rules out exact equality.
 */
namespace Korvanta.Platform.Tests;

public sealed class SpaceTests
{
    [Fact]
    public void AnglesFollowTheLeftHandedConvention()
    {
        Sandbox.AssertNear(Maths.Right, Rotations.Yaw(90).Turn(Maths.Forward));
        Sandbox.AssertNear(-Maths.Up, Rotations.FromEuler(90, 0, 0).Turn(Maths.Forward));
        // Angles come back between 0 and 360, so -30 returns as 330. In the next line, left and
        // down in equal parts reads as 45 degrees of downward pitch at a yaw of 270.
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
        // The child is 2 to the right of the parent, which is the parent's forward after the
        // quarter turn, and scale 2 halves it to (0, 0, 1). Its own scale must drop to a half to
        // keep a world scale of 1.
        Sandbox.AssertNear(new Vector3(0, 0, 1), child.LocalPosition);
        Sandbox.AssertNear(Vector3.One, child.WorldScale);
        parent.Rotation = Quaternion.Identity;
        // Without the turn, the local (0, 0, 1) doubled and added to the parent's (1, 0, 0) gives
        // (1, 0, 2).
        Sandbox.AssertNear(new Vector3(1, 0, 2), child.Position);
    }

    [Fact]
    public void EveryPartOfATreeIsWhereItsParentsPutItHoweverOftenTheyMoveAndAreAsked()
    {
        using HeadlessHost host = Sandbox.Start();
        Transform root = new SceneObject("Root").Transform;
        Transform[] parts = [root, .. Enumerable.Range(0, 5).Select(_ => new SceneObject("Part").Transform)];
        // Two branches hang from the root, one three parts deep and one two deep, so a move near
        // the top has to reach parts several levels below.
        parts[1].SetParent(root);
        parts[2].SetParent(parts[1]);
        parts[3].SetParent(parts[2]);
        parts[4].SetParent(root);
        parts[5].SetParent(parts[4]);
        for (int round = 0; round < 400; round++)
        {
            Transform part = parts[Chance.Between(0, parts.Length)];
            // Moves and questions are mixed at random, so a part is asked both after its own move
            // and after a move of some ancestor. A stored world pose that was not renewed would
            // show here.
            if (Chance.Roll() < 0.5f)
            {
                part.LocalPosition = new Vector3(Chance.Between(-5f, 5f), Chance.Between(-5f, 5f), Chance.Between(-5f, 5f));
                part.LocalRotation = Rotations.FromEuler(Chance.Between(0f, 360f), Chance.Between(0f, 360f), 0);
                continue;
            }

            (Vector3 position, Quaternion rotation) = Placed(part);
            Sandbox.AssertNear(position, part.Position);
            // A quaternion and its negative are the same turn, so the directions they give are
            // compared, not their four numbers.
            Sandbox.AssertNear(rotation.Turn(Maths.Forward), part.Forward);
        }

        static (Vector3 Position, Quaternion Rotation) Placed(Transform part)
        {
            // Recursion ends at the root, whose local pose is its world pose. Scale is left out
            // because this test sets none, so the formula would not do for scaled parents.
            if (part.Parent is null) return (part.LocalPosition, part.LocalRotation);
            (Vector3 position, Quaternion rotation) = Placed(part.Parent);
            return (position + rotation.Turn(part.LocalPosition), rotation * part.LocalRotation);
        }
    }

    [Fact]
    public void ARayThroughAProjectedPointMeetsThatPoint()
    {
        using HeadlessHost host = Sandbox.Start();
        host.OpenWritten("children: { Eye: { tag: MainCamera, position: [0, 10, -8], rotation: [55, 20, 0], Camera: {} } }");
        Camera eye = Camera.Main!;
        Vector3 point = new(3, 0, 2);
        foreach (float fieldOfView in new[] { 60f, 30f, 90f })
        {
            // The view changes on a live camera, so both directions of the projection must use the
            // new angle at once.
            eye.FieldOfView = fieldOfView;
            Vector3 seen = eye.ToScreen(point);

            Sandbox.AssertNear(point, eye.ToWorld(seen));
            // RayThrough gets only the two screen coordinates, so the lost depth is put back by
            // going the eye's distance to the point along the ray.
            Sandbox.AssertNear(point, eye.RayThrough(seen.AsVector2()).At(Vector3.Distance(point, eye.Transform.Position)));
        }

        // A narrower view shows the same point farther from the middle of the screen.
        Vector3 wide = eye.ToScreen(point);
        // The loop ends at 90 degrees, so wide was measured there and is now compared with 30.
        eye.FieldOfView = 30;
        Assert.True(Vector2.Distance(eye.ToScreen(point).AsVector2(), Screen.Size / 2) > Vector2.Distance(wide.AsVector2(), Screen.Size / 2));
    }
}
