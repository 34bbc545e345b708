namespace BeltSim.Simulator.Scenes;

/// <summary>What the picture on a menu card shows: a belt, a gadget or a weapon.</summary>
public enum MenuPictureKind { Belt, Gadget, Weapon }
