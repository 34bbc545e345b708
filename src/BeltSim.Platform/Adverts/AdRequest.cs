namespace BeltSim.Platform.Adverts;

/// <summary>An advert request. It carries no options: targeting is not something this app does.</summary>
public sealed class AdRequest;
