/*
 * Checks that a listener bound to a component of a template is moved to the matching component
 * when the template is copied. The copy is clicked and both counters are compared.
 */
using System.Numerics;
using RushLine.Engine.Core;
using RushLine.Engine.UI;

namespace RushLine.Tests.Engine.UI;

public class UIEventTests
{
    public sealed class ClickCounter : Behaviour
    {
        public int Clicks;
        public void Count() => Clicks++;
    }

    [Fact]
    public void A_copied_button_calls_the_copy_of_the_component_it_was_bound_to()
    {
        var template = SceneObject.CreateTemplate("Row");
        template.UseTransform<RectTransform>().SizeDelta = new Vector2(300, 100);
        template.AddComponent<Image>();
        var counter = template.AddComponent<ClickCounter>();
        // The listener is a method of the template's own counter. If copying kept that target, the
        // clicks would be counted on the template.
        template.AddComponent<Button>().OnClick.AddListener(counter.Count);

        SceneObject? copy = null;
        var host = UiScene.Start(canvas => copy = EngineObject.Instantiate(template, canvas.Transform));
        host.Input.Tap(2, UiScene.Screen(0, 0));
        host.Run(4);
        // Together with the tap in frame 2 this makes two clicks, one through the pointer and one
        // by a direct call.
        copy!.GetComponent<Button>()!.Click();

        Assert.Equal(2, copy.GetComponent<ClickCounter>()!.Clicks);
        Assert.Equal(0, counter.Clicks);
    }
}
