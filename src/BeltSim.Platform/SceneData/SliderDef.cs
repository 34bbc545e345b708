/*
 * Carries a slider's range and value unchecked; SceneBuilder tests them.
 */
namespace BeltSim.Platform.SceneData;

public sealed record SliderDef(float Min, float Max, float Value);
