namespace Engine.Tests;

public sealed class BuiltInFolderTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("tumblix-").FullName;

    public void Dispose() => Directory.Delete(_root, recursive: true);

    // A published folder holds the program and its resources side by side; a macOS bundle holds the program in
    // Contents/MacOS and the resources in Contents/Resources.
    [Theory]
    [InlineData("Contents/MacOS/resources", "Contents/MacOS/resources")]
    [InlineData("Contents/Resources/resources", "Contents/Resources/resources")]
    [InlineData("", "Contents/MacOS/resources")]
    public void The_resources_are_found_beside_the_program_or_where_a_bundle_keeps_them(string made, string found)
    {
        var program = Directory.CreateDirectory(Path.Combine(_root, "Contents", "MacOS")).FullName;
        if (made.Length > 0)
            Directory.CreateDirectory(Path.Combine(_root, made));

        Assert.Equal(Path.GetFullPath(Path.Combine(_root, found)), BuiltIn.FolderBeside(program));
    }
}
