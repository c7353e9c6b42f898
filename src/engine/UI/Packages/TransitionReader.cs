/*
 * Turns a transition element into a Transition on its owner and connects what starts and stops it.
 * Each step inside the element expands to one track per target and animated attribute: tweens run
 * along a channel, while set and play steps become cues that run an action at their start time.
 * Define registers the finished transition by name before autoplay or a controller page can start
 * it. Element names, property names and targets are resolved while tracks are built, so playing
 * needs no lookup.
 */
using System.Xml.Linq;

namespace Pomelu.Engine;

/// <summary>Makes a transition from its element in a layout.</summary>
internal static class TransitionReader
{
    /// <summary>
    /// Attributes that steer a step. TracksOf takes any other attribute for something to animate,
    /// so a new steering attribute must be listed here too.
    /// </summary>
    private static readonly string[] Timing = ["target", "at", "duration", "ease"];

    public static void Define(Component owner, XElement element)
    {
        element.Allow("name", "duration", "loop", "autoplay", "when");
        bool loops = element.Read("loop", ValueText.Flag, false);
        var transition = new Transition(
            owner, element.Elements().SelectMany(step => TracksOf(owner, step)), element.Read("duration", ValueText.Number, 0), loops);
        // Checked on the transition's own length, which isn't known before it is built.
        if (loops && transition.Seconds <= 0) throw ContentException.At(element, "A looping transition needs a length.");

        string name = element.Required("name").Value;
        // A transition that already has this name is stopped before the new one is defined, or it
        // could go on driving the same nodes.
        owner.FindTransition(name)?.Stop();
        owner.Define(name, transition);

        if (element.Read("autoplay", ValueText.Flag, false)) transition.Play();
        if (element.Attribute("when")?.Read(text => PageRules.Resolve(owner, text)) is { } pages)
        {
            // Watch also runs the action at once, so the current page decides immediately: with
            // autoplay set and the page not showing, Stop follows directly on Play. Moving from
            // page 0 to 2 under "tab:0,2" calls Play again.
            PageRules.Watch(pages.Controller, () =>
            {
                if (pages.Hold) transition.Play();
                else transition.Stop();
            });
        }
    }

    private static IEnumerable<Track> TracksOf(Component owner, XElement step)
    {
        float start = step.Read("at", ValueText.Number, 0);
        // Without a target attribute the step acts on the owner itself.
        Node[] targets = step.Read(
            "target", text => Array.ConvertAll(ValueText.Words(text), path => LayoutBuilder.Target(owner, path)), [owner]);

        // Two targets and two animated attributes give four tracks, all with the same start. A
        // step with nothing but timing attributes gives none.
        return from target in targets
               from attribute in step.Attributes()
               where !Timing.Contains(attribute.Name.LocalName)
               select step.Name.LocalName switch
               {
                   "tween" => Tween(step, start, target, attribute),
                   "set" => Set(start, target, attribute),
                   "play" when attribute.Name == "transition" => Play(start, target, attribute),
                   _ => throw ContentException.At(step, $"A transition can't hold <{step.Name} {attribute.Name}>."),
               };
    }

    private static Track Tween(XElement step, float start, Node target, XAttribute attribute)
    {
        Channel? channel = Channel.Named(attribute.Name.LocalName);
        // Amount is a channel for images alone, so the target's type is checked here as well as
        // the name.
        if (channel is null || (channel == Channel.Amount && target is not Image))
            throw ContentException.At(attribute, $"\"{attribute.Name}\" can't be tweened.");

        // Required for each tween, while the ease may be left out.
        float seconds = step.Required("duration").Read(ValueText.Number);
        Ease ease = step.Read("ease", ValueText.Choice<Ease>, Ease.QuadOut);
        return new ValueTrack(start, seconds, target, channel, attribute.Read(Keys), ease);
    }

    private static Track Set(float start, Node target, XAttribute attribute)
    {
        NodeProperty property = NodeProperties.Of(target, attribute);
        // Parsed once here, so that a bad value fails while the track is built and not when the
        // cue runs.
        object? value = property.ValueOf(attribute);
        return new CueTrack(start, () => property.Set(target, value));
    }

    private static Track Play(float start, Node target, XAttribute attribute)
    {
        // A target that isn't a component has no transitions and ends in the same error as an
        // unknown name.
        Transition inner = (target as Component)?.FindTransition(attribute.Value)
            ?? throw ContentException.At(attribute, $"There is no transition \"{attribute.Value}\".");
        return new CueTrack(start, () => inner.Play());
    }

    /// <summary>"0.8 > 1.04 > 1"; a lone value is reached from wherever the property stands.</summary>
    private static Vector2?[] Keys(string text)
    {
        // "0.8 > 1.04 > 1" gives (0.8, 0.8), (1.04, 1.04) and (1, 1). A lone "1" gives null and
        // (1, 1), where null marks the open start; hence the cast to a nullable type.
        Vector2?[] keys = [.. text.Split('>').Select(key => (Vector2?)ValueText.Pair(key.Trim()))];
        return keys.Length == 1 ? [null, keys[0]] : keys;
    }
}
