using System.Xml.Linq;

namespace Pomelu.Engine;

/// <summary>Ties nodes to the pages of controllers, which layouts write as "controller:1" or "controller:0,2".</summary>
internal static class PageRules
{
    /// <summary>show="a:1 b:0,2": the node shows only while each controller is on one of its pages.</summary>
    public static void Show(Node node, XAttribute attribute)
    {
        foreach (Pages pages in attribute.Read(text => Array.ConvertAll(ValueText.Words(text), word => Resolve(node, word))))
        {
            bool hidden = false;
            Watch(pages.Controller, () =>
            {
                if (hidden == !pages.Hold) return;
                hidden = !hidden;
                node.HiddenByPages += hidden ? 1 : -1;
            });
        }
    }

    /// <summary>page="tab:2": a click on the button shows that page.</summary>
    public static void Link(Node node, XAttribute attribute)
    {
        Pages pages = attribute.Read(text => Resolve(node, text));
        if (node is not Button button) throw ContentException.At(attribute, "Only a button can select a page.");
        button.Link(pages.Controller, pages.Numbers[0]);
    }

    /// <summary>&lt;on page="a:1" …/&gt;: the last rule that holds sets an attribute; with none, the node has its own value.</summary>
    public static void Switch(Node node, IEnumerable<XElement> rules)
    {
        var settings =
            from rule in rules
            let pages = rule.Required("page").Read(text => Resolve(node, text))
            from attribute in rule.Attributes()
            where attribute.Name != "page"
            let property = NodeProperties.Of(node, attribute)
            group (Pages: pages, Value: property.ValueOf(attribute)) by property;

        foreach (IGrouping<NodeProperty, (Pages Pages, object? Value)> setting in settings)
        {
            (Pages Pages, object? Value)[] choices = [.. setting];
            object? own = setting.Key.Get(node);
            foreach (Controller controller in choices.Select(choice => choice.Pages.Controller).Distinct())
            {
                Watch(controller, () =>
                {
                    int chosen = Array.FindLastIndex(choices, static choice => choice.Pages.Hold);
                    setting.Key.Set(node, chosen >= 0 ? choices[chosen].Value : own);
                });
            }
        }
    }

    /// <summary>Finds the controller on the nearest ancestor that has it, or else on the node itself.</summary>
    public static Pages Resolve(Node node, string text)
    {
        if (text.Split(':') is not [var name, var numbers]) throw new FormatException($"\"{text}\" is not controller:page.");

        Controller? controller = null;
        for (Component? owner = node.Parent; owner is not null && controller is null; owner = owner.Parent)
            controller = owner.FindController(name);
        controller ??= (node as Component)?.FindController(name) ?? throw new FormatException($"There is no controller \"{name}\".");

        int[] pages = Array.ConvertAll(numbers.Split(','), ValueText.Whole);
        return pages.Any(page => page < 0 || page >= controller.PageCount)
            ? throw new FormatException($"\"{name}\" has only {controller.PageCount} pages.")
            : new Pages(controller, pages);
    }

    public static void Watch(Controller controller, Action apply)
    {
        controller.Changed += apply;
        apply();
    }

    /// <summary>Some pages of one controller.</summary>
    public sealed record Pages(Controller Controller, int[] Numbers)
    {
        public bool Hold => Numbers.Contains(Controller.Page);
    }
}
