using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Pomelu.Engine;

/// <summary>A named holder of behaviours. It lives until the end of the launch.</summary>
public sealed class SceneObject
{
    private readonly List<Behaviour> _behaviours = [];

    internal SceneObject(string name) => Name = name;

    public string Name { get; }

    public T Add<T>() where T : Behaviour, new() => Add(new T());

    public T Add<T>(T behaviour) where T : Behaviour
    {
        behaviour.Owner = this;
        _behaviours.Add(behaviour);
        Scene.Register(behaviour);
        behaviour.OnCreate();
        return behaviour;
    }

    public T? Get<T>() where T : Behaviour => _behaviours.OfType<T>().FirstOrDefault();

    /// <summary>Calls the public one-parameter method of that name on every behaviour that has one.</summary>
    /// <remarks>
    /// The method is called through a delegate made for it, not through reflection's own call, which gets a method emitted for
    /// it after its first use: the game emits no code.
    /// </remarks>
    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = "Behaviours are the game's own, whose assemblies are compiled whole.")]
    public void Send<T>(string method, T argument)
    {
        bool received = false;
        foreach (Behaviour behaviour in _behaviours.ToArray())
        {
            MethodInfo? handler = behaviour.GetType().GetMethod(method, [typeof(T)]);
            handler?.CreateDelegate<Action<T>>(behaviour)(argument);
            received |= handler is not null;
        }

        if (!received) Log.Error($"Nothing on \"{Name}\" receives the message \"{method}\".");
    }
}
