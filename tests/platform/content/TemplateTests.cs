/*
 * Tests templates from YAML to live objects: how one inherits from its base, what a copy shares
 * with its template, and how Check reports bad content. Templates holds the sound examples, where
 * Large builds on Small and Small refers both to its own child Arm and to the separate template
 * Other.
 */
namespace Korvanta.Platform.Tests;

public sealed class TemplateTests
{
    private const string Templates = """
        Other: { Probe: {} }
        Small:
          with: { count: 1 }
          Probe: { count: $count, friend: Other, part: Arm, cargo: [{ weight: 2, marks: [7] }] }
          children: { Arm: { position: [0, 1, 0] }, Leg: {} }
        Large:
          base: Small
          with: { count: 5 }
          Probe: { cargo: [{ weight: 3 }, {}] }
          children: { Leg: ~ }
        """;

    [Fact]
    public void ATemplateIsWhatDiffersFromItsBase()
    {
        using HeadlessHost host = Sandbox.Start(("templates/all.yaml", Templates));
        Probe large = Template.Load("Large").Get<Probe>();

        Assert.Equal(5, large.count);
        // Records merge with the base by position: the first keeps Small's one mark and changes
        // its weight to 3, and the second is a new Cargo with the default weight of 1.
        Assert.Equal([(3f, 1), (1f, 0)], large.cargo.Select(cargo => (cargo.weight, cargo.marks.Count)));
        // The ~ removes Leg, so Arm is the only child, and part must point to Large's own Arm.
        Assert.Same(Assert.Single(large.Transform.Children), large.part);
        Assert.Empty(host.Run.Content.Check());
    }

    [Fact]
    public void ACopyOwnsItsRecordsRemapsItsOwnReferencesAndSharesTheRest()
    {
        using HeadlessHost host = Sandbox.Start(("templates/all.yaml", Templates));
        Probe template = Template.Load("Small").Get<Probe>();

        Probe copy = Template.Copy(template, new Vector3(5, 0, 0), Quaternion.Identity);
        Cargo mine = copy.cargo[0], theirs = template.cargo[0];
        mine.marks.Add(8);
        mine.queue.Dequeue();
        mine.queue.Enqueue(3);
        mine.stack.Push(3);
        mine.seen.Add("B");

        Assert.Equal([7], theirs.marks);
        Assert.Equal([1, 2], theirs.queue);
        Assert.Equal([2, 1], theirs.stack);
        Assert.Equal(["A"], theirs.seen);
        Assert.Equal([2, 3], mine.queue);
        // A stack lists its top first, so a copy made by pushing the listed items in turn would
        // come out reversed.
        Assert.Equal([3, 2, 1], mine.stack);
        Assert.True(mine.seen.Contains("a") && mine.seen.Contains("b"));
        // Other lies outside the copied template, so the reference is shared, while part moves to
        // the copy's own Arm at (0, 1, 0) + (5, 0, 0).
        Assert.Same(template.friend, copy.friend);
        Sandbox.AssertNear(new Vector3(5, 1, 0), copy.part!.Position);
        Assert.Equal((true, false), (copy.IsRunning, template.IsRunning));
    }

    /// <summary>
    /// The number is the line in the YAML. An unquoted # after a space starts a YAML comment, so
    /// that colour has no value. The last case checks just the file name and that there is a single
    /// fault.
    /// </summary>
    [Theory]
    [InlineData("A:\n  Probe:\n    cuont: 1", "3: Probe has no field 'cuont'")]
    [InlineData("A:\n  Probe:\n    count: many", "3: 'many' is not a whole number")]
    [InlineData("A:\n  Probe:\n    friend: Nobody", "3: there is no object or template named 'Nobody'")]
    [InlineData("A:\n  Prboe: {}", "2: there is no component 'Prboe'")]
    [InlineData("A:\n  base: B", "2: there is no 'B' in content/templates")]
    [InlineData("A:\n  base: A", "2: 'A' is its own base")]
    [InlineData("A:\n  Image:\n    colour: #FFFFFF", "3: a value is missing")]
    [InlineData("A:\n  Probe: {}\n  Button: { onClick: Probe.Jump }", "3: Probe has no public method")]
    [InlineData("A: {}\nA: {}", "2: 'A' stands twice")]
    [InlineData("A:\n  tag: x\n   layer: 1", "")]
    public void BadContentIsOneFaultWithFileLineAndCause(string yaml, string fault)
    {
        using HeadlessHost host = Sandbox.Start(("templates/bad.yaml", yaml));
        Assert.StartsWith($"content/templates/bad.yaml:{fault}", Assert.Single(host.Run.Content.Check()));
    }
}
