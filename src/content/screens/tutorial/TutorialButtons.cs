using Quarrin.Tutorial.Buttons;

namespace Quarrin.Content.Screens.Tutorial;

/// <summary>
/// A clear cover over a control, which a lesson raises while it waits for the player to press that kind of control: the press then
/// goes to the lesson, which takes the player where it means to, instead of to the control.
/// </summary>
public static class TutorialButtons
{
    public static Node Covered(this Node control, TutorialButtonType type)
    {
        var cover = Group($"{type}TutorialButton")
            .With(new Panel { Color = Color.Clear })
            .Clickable(out var press)
            .Fill()
            .Hidden();
        return control
            .Put(cover)
            .With(
                new TutorialButtonWidget
                {
                    buttonType = type,
                    obj = cover,
                    button = press,
                }
            );
    }
}
