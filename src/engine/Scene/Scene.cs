namespace Pomelu.Engine;

/// <summary>All scene objects. Their behaviours are called in the order in which they were added.</summary>
public static class Scene
{
    private static readonly List<SceneObject> Objects = [];
    private static readonly List<Behaviour> Behaviours = [];

    public static SceneObject Create(string name)
    {
        var created = new SceneObject(name);
        Objects.Add(created);
        return created;
    }

    public static SceneObject? Find(string name) => Objects.Find(candidate => candidate.Name == name);

    /// <summary>Whether a behaviour waits for its first frame.</summary>
    internal static bool HasNewcomers => Behaviours.Count > 0 && !Behaviours[^1].Started;

    internal static void Register(Behaviour behaviour) => Behaviours.Add(behaviour);

    internal static void Notify(Action<Behaviour> hook)
    {
        foreach (Behaviour behaviour in Behaviours.ToArray())
            Log.Guard(hook, behaviour);
    }

    /// <summary>Starts the newcomers, then gives everybody a frame. One added on the way waits for the next frame.</summary>
    internal static void Update()
    {
        int count = Behaviours.Count;
        for (int i = 0; i < count; i++)
        {
            if (Behaviours[i].Started) continue;
            Behaviours[i].Started = true;
            Log.Guard(static behaviour => behaviour.OnStart(), Behaviours[i]);
        }

        for (int i = 0; i < count; i++)
        {
            if (!Runtime.Paused || Behaviours[i].RunsWhilePaused)
                Log.Guard(static behaviour => behaviour.OnFrame(), Behaviours[i]);
        }
    }
}
