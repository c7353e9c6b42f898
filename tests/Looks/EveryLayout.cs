/*
 * Puts each layout of each package on the stage in turn and shoots it, first as created and then
 * on each page of the controllers found in it and its descendants. Layouts are created only as the
 * loop reaches them and disposed before the next, so that they do not pile up on the stage.
 */
using System.Xml.Linq;

namespace Pomelu.Tests.Looks;

/// <summary>Each layout by itself, on each page of each of its controllers.</summary>
internal sealed class EveryLayout : ITour
{
    public string Name => "layouts";

    public void Walk(HeadlessHost game, Action<string> shoot)
    {
        string[] controllerNames = [.. Resources.List("UI").Where(file => file.EndsWith(".xml", StringComparison.Ordinal))
            .SelectMany(file => XDocument.Load(new MemoryStream(Resources.LoadBytes(file)!)).Descendants("controller"))
            .Select(controller => controller.Attribute("name")!.Value)
            .Distinct()];

        IEnumerable<Node> layouts =
            from package in Packages.Names
            from item in Packages.ItemsOf(package)
            where Packages.Get(package).FindLayout(item) is not null
            select Packages.Create<Node>(package, item);

        foreach (Component layout in layouts.OfType<Component>())
        {
            shoot(Stage.Root.Add(layout).Name);
            foreach (Controller controller in layout.Descendants().Prepend(layout).OfType<Component>()
                .SelectMany(owner => controllerNames.Select(owner.FindController)).OfType<Controller>())
            {
                for (int turn = 0; turn < controller.PageCount; turn++)
                {
                    // Turning starts at the page after the current one, so the last turn restores
                    // the page it began with before the next controller takes over.
                    controller.Page = (controller.Page + 1) % controller.PageCount;
                    shoot(layout.Name);
                }
            }

            layout.Dispose();
        }
    }
}
