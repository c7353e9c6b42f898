namespace JyCommon;

/// <summary>Where the game begins: the behaviour that a host puts on the scene object "main".</summary>
public sealed class MainScript : Behaviour
{
    public static void Launch() => Scene.Create("main").Add<MainScript>();
}
