using BeltSim.Platform.SceneData;

namespace BeltSim.Platform.SceneFiles;

/// <summary>Loads one scene file: reads it and checks the scene it makes, with every problem of both.</summary>
public static class SceneFile
{
    public static SceneFileRead Load(string path, BehaviourCatalog catalog)
    {
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new SceneFileRead(null, 0, [new SceneError(path, 0, $"cannot read the file: {e.Message}")]);
        }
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
