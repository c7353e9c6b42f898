/*
 * Builds folder layouts under a temporary root and checks which content folder
 * Resources.LocateContent picks for a program's folder, or that it throws when none will do. Each
 * test instance has its own root, which Dispose deletes with all that was made in it.
 */
namespace Pomelu.Tests.Engine;

public sealed class ContentFolderTests : IDisposable
{
    private readonly DirectoryInfo _root = Directory.CreateTempSubdirectory("pomelu-");

    public void Dispose() => _root.Delete(recursive: true);

    [Theory]
    [InlineData("Pomelu", "Pomelu/content")]
    [InlineData("artifacts/bin/Pomelu.Desktop/debug", "content")]
    [InlineData("Pomelu.app/Contents/MacOS", "Pomelu.app/Contents/Resources/content")]
    public void The_program_finds_its_content_as_each_system_lays_it_out(string program, string content)
    {
        Directory.CreateDirectory(Path.Combine(_root.FullName, program));
        Directory.CreateDirectory(Path.Combine(_root.FullName, content, "cfg"));

        Assert.Equal(Path.Combine(_root.FullName, content), Resources.LocateContent(Path.Combine(_root.FullName, program)));
    }

    [Fact]
    public void Without_content_the_program_says_where_it_looked()
    {
        string program = Path.Combine(_root.FullName, "Pomelu.app", "Contents", "MacOS");
        // A content folder does exist here, but without the cfg folder that the other test puts
        // inside, and that must not count as content.
        Directory.CreateDirectory(Path.Combine(_root.FullName, "Pomelu.app", "Contents", "Resources", "content"));

        Assert.Contains(program, Assert.Throws<DirectoryNotFoundException>(() => Resources.LocateContent(program)).Message);
    }
}
