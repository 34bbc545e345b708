using BeltSim.Platform.SceneData;

namespace BeltSim.Platform.SceneFiles;

/// <summary>Loads one scene file: reads it and checks the scene it makes, with every problem of both.</summary>
public static class SceneFile
{
    /// <summary>Loads a file; one listed in a folder (<paramref name="folder"/>) must also stay inside it.</summary>
    public static SceneFileRead Load(string path, BehaviourCatalog catalog, string? folder = null)
    {
        if (SceneFileSource.Read(path, folder, out var problem) is not { } text)
            return new SceneFileRead(null, 0, [problem!]);
        return Check(SceneFileReader.Read(path, new StringReader(text)), catalog);
    }

    /// <summary>Adds the builder's problems to the reader's, all in line order.</summary>
    public static SceneFileRead Check(SceneFileRead read, BehaviourCatalog catalog)
    {
        if (read.Scene is null)
            return read;
        var errors = read.Errors.Concat(SceneBuilder.Check(read.Scene, catalog)).OrderBy(e => e.Line).ToList();
        return read with { Errors = errors };
    }
}
