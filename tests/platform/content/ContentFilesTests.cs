/*
 * Checks that ReadYaml gives repeated readers the same parsed node, and that a broken file does
 * not fail ReadAhead but its reader.
 */
namespace Korvanta.Platform.Tests;

public sealed class ContentFilesTests
{
    [Fact]
    public void FilesReadAheadAreParsedOnceAndAFileThatDoesNotParseStillFailsItsReader()
    {
        ContentFiles files = Enumerable.Range(0, 40)
            .Aggregate(new ContentFiles(), (all, i) => all.With($"templates/t{i:00}.yaml", $"T{i}: {{ Probe: {{ count: {i} }} }}"))
            .With("scenes/broken.yaml", "A: [1, 2")
            .With("scenes/readme.txt", "not content");

        files.ReadAhead("scenes");

        for (int i = 0; i < 40; i++)
        {
            ContentNode node = files.ReadYaml($"templates/t{i:00}.yaml");
            Assert.Equal($"{i}", node[$"T{i}"]!["Probe"]!["count"]!.Text);
            Assert.Same(node, files.ReadYaml($"templates/t{i:00}.yaml"));
        }

        // Reads twice, because the fault must come back each time and not only on the first read.
        foreach (int _ in new[] { 1, 2 })
        {
            ContentException fault = Assert.Throws<ContentException>(() => files.ReadYaml("scenes/broken.yaml"));
            Assert.StartsWith("content/scenes/broken.yaml:", fault.Message);
        }
    }
}
