namespace MathTrail.Desktop;

using System.Numerics;
using MathTrail.Platform.Hosting;
using MathTrail.Platform.Hosting.Focus;
using Raylib_cs;

/// <summary>
/// Reads the game pads the window library sees, every frame, and hands their buttons and left
/// stick to the game, which maps them onto its focus. A pad plugged in while the game runs is in
/// the next frame's look.
/// </summary>
internal static class GamePads
{
    private const int Slots = 4;

    private static readonly (GamepadButton from, PadButton to)[] Map =
    {
        (GamepadButton.LeftFaceUp, PadButton.DPadUp), (GamepadButton.LeftFaceDown, PadButton.DPadDown),
        (GamepadButton.LeftFaceLeft, PadButton.DPadLeft), (GamepadButton.LeftFaceRight, PadButton.DPadRight),
        (GamepadButton.RightFaceDown, PadButton.A), (GamepadButton.RightFaceRight, PadButton.B),
        (GamepadButton.RightFaceLeft, PadButton.X), (GamepadButton.RightFaceUp, PadButton.Y),
        (GamepadButton.LeftTrigger1, PadButton.LeftShoulder), (GamepadButton.RightTrigger1, PadButton.RightShoulder),
        (GamepadButton.MiddleRight, PadButton.Start), (GamepadButton.MiddleLeft, PadButton.Back),
    };

    /// <summary>Whether any pad is plugged in (the window then looks at the pads more often while it rests).</summary>
    public static bool AnyConnected { get; private set; }

    public static void Read(GameHost game)
    {
        bool any = false;
        Vector2 stick = Vector2.Zero;
        for (int pad = 0; pad < Slots; pad++)
        {
            if (!Raylib.IsGamepadAvailable(pad)) continue;
            if (!any)
                stick = new Vector2(Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftX), Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftY));
            any = true;
            foreach (var (from, to) in Map)
            {
                if (Raylib.IsGamepadButtonPressed(pad, from)) game.PadDown(to);
                if (Raylib.IsGamepadButtonReleased(pad, from)) game.PadUp(to);
            }
        }
        if (any || AnyConnected) game.PadStick(stick);
        AnyConnected = any;
    }
}
