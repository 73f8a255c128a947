namespace Korvanta.Game;

public sealed partial class PathTD
{
    protected override void OnFirstFrame()
    {
        if (createPathLine) DrawPathLine();
    }

    // A marker at each waypoint and at each crossing's entry and exit, and a line between one section and the next.
    // No line crosses a platform: the path indicator shows the route there.
    private void DrawPathLine()
    {
        SceneObject holder = new("PathLine", Transform);
        holder.Transform.Position = Transform.Position;
        SceneObject line = Template.Load("ScenePrefab/PathLine"), point = Template.Load("ScenePrefab/PathPoint");

        Vector3? previousExit = null;
        foreach (WPSection section in wpSectionList)
        {
            (Vector3 entry, Vector3 exit) = (section.waypointT.Position, section.waypointT.Position);
            if (section.isPlatform && section.platform!.GetSubPath(section.pathIDOnPlatform) is { startN: { } start, endN: { } end })
            {
                (entry, exit) = (start.pos, end.pos);
                Mark(start.pos);
            }

            Mark(entry == exit ? entry : exit);
            if (previousExit is { } from)
            {
                SceneObject copy = Template.Copy(line, from, Quaternion.Identity);
                copy.Transform.SetParent(holder.Transform);
                copy.Get<LineView>().Points = [from, entry];
            }

            previousExit = exit;
        }

        void Mark(Vector3 at) => Template.Copy(point, at, Quaternion.Identity).Transform.SetParent(holder.Transform);
    }
}
