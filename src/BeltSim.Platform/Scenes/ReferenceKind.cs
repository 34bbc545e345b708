namespace BeltSim.Platform.Scenes;

/// <summary>The kinds of scene reference a behaviour field can hold, as the wiring report names them.</summary>
public enum ReferenceKind { Object, Cue, Objects, Button, Slider, Label, Picture, Event, Number, Text }
