using BeltSim.Platform.SceneData;

namespace BeltSim.Simulator.Scenes;

/// <summary>
/// Draws a toy on its menu card: its children fill <paramref name="picture"/>, <paramref name="w"/>
/// by <paramref name="h"/>, in the toy's own shapes and colours, so that a card says which toy it opens.
/// </summary>
public delegate void MenuPicture(ObjectDef picture, float w, float h);
