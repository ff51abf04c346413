/*
 * Passes keys, typed characters and mouse events to Devices as they arrive, and once a frame
 * brings the pointer and text input into line with Screen.Cursor and InputField.IsTyping. The
 * constructor subscribes to the events and needs a graphics device that already exists. Mouse
 * positions are reckoned from Letterbox, which the owner must keep current. Follow belongs after
 * the world's step, whose wishes it reads.
 */
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;
using Color = Microsoft.Xna.Framework.Color;

namespace Trevost.Desktop;

/// <summary>Reports the window's keys and mouse to the engine, and gives the pointer the look that the game asks for.</summary>
sealed class KeysAndMouse
{
    /// <summary>
    /// Indexed by SDL's button number: 1 is left, 2 middle, 3 right. OnMouse ignores higher
    /// numbers.
    /// </summary>
    static readonly Key[] Buttons = [Key.None, Key.MouseLeft, Key.MouseMiddle, Key.MouseRight];

    readonly Microsoft.Xna.Framework.Game game;
    readonly MouseCursor crosshair;
    CursorLook look = CursorLook.Arrow;
    bool isTyping = true;

    public KeysAndMouse(Microsoft.Xna.Framework.Game game)
    {
        this.game = game;
        crosshair = MakeCrosshair(game.GraphicsDevice);
        game.IsMouseVisible = true;
        game.Window.KeyDown += (_, e) => Devices.SetKey(Translate(e.Key), true);
        game.Window.KeyUp += (_, e) => Devices.SetKey(Translate(e.Key), false);
        game.Window.TextInput += (_, e) => Devices.Type(e.Character);
        Sdl.Watch(OnMouse);
    }

    /// <summary>Where the picture is in the window.</summary>
    public Rect Letterbox { get; set; }

    /// <summary>Takes up what the last frame asked for.</summary>
    public void Follow()
    {
        if (isTyping != InputField.IsTyping) Sdl.SetTextInput(isTyping = InputField.IsTyping);
        if (look == Screen.Cursor) return;

        look = Screen.Cursor;
        game.IsMouseVisible = look != CursorLook.Hidden;
        Mouse.SetCursor(look == CursorLook.Crosshair ? crosshair : MouseCursor.Arrow);
    }

    /// <summary>
    /// Letters and digits go by their distance from the start of their range, so NumPad7 and D7
    /// both give Digit0 + 7. Keys without a case here are matched by name, and give Key.None if
    /// there is no namesake.
    /// </summary>
    static Key Translate(Keys key) => key switch
    {
        >= Keys.A and <= Keys.Z => Key.A + (key - Keys.A),
        >= Keys.D0 and <= Keys.D9 => Key.Digit0 + (key - Keys.D0),
        >= Keys.NumPad0 and <= Keys.NumPad9 => Key.Digit0 + (key - Keys.NumPad0),
        Keys.LeftShift or Keys.RightShift => Key.Shift,
        Keys.LeftControl or Keys.RightControl => Key.Control,
        Keys.Back => Key.Backspace,
        _ => Enum.TryParse(Enum.GetName(key), out Key namesake) ? namesake : Key.None,
    };

    /// <summary>A ring with four ticks and a dot, white edged with black so that it shows on any ground.</summary>
    static MouseCursor MakeCrosshair(GraphicsDevice device)
    {
        const int Side = 33, Middle = Side / 2;
        const float Ring = 8.5f, TickStart = 5, TickEnd = 14;
        var pixels = new Color[Side * Side];
        for (var i = 0; i < pixels.Length; i++)
        {
            // Folding the square about its middle, and then about the diagonal, lets one tick's
            // calculation serve all four.
            var point = new Vec2(Math.Abs(i % Side - Middle), Math.Abs(i / Side - Middle));
            var (along, across) = (MathF.Max(point.X, point.Y), MathF.Min(point.X, point.Y));
            var toTick = new Vec2(along - Math.Clamp(along, TickStart, TickEnd), across).Length;
            var distance = MathF.Min(MathF.Min(toTick, point.Length), MathF.Abs(point.Length - Ring));
            // Up to 0.3 pixels from the shape is full white; at 1.3 the light is gone but alpha is
            // still 1, which makes the black edge; at 2.3 the pixel is clear.
            var light = Maths.Clamp01(1.3f - distance);
            pixels[i] = new Color(light, light, light, Maths.Clamp01(2.3f - distance));
        }

        using var texture = new Texture2D(device, Side, Side);
        texture.SetData(pixels);
        return MouseCursor.FromTexture2D(texture, Middle, Middle);
    }

    void OnMouse(Sdl.Event happened)
    {
        if (happened.Type == Sdl.MouseWheel) Devices.TurnWheel(happened.Notches);
        if (happened.Type is not (Sdl.MouseMotion or Sdl.MouseDown or Sdl.MouseUp)) return;

        // Window rows run downwards and the engine's upwards: with YMax at 720, row 0 becomes
        // 719.5. The halves aim at the pixel's middle.
        Devices.MovePointer(new Vec2(happened.X + 0.5f - Letterbox.X, Letterbox.YMax - happened.Y - 0.5f));
        if (happened.Type != Sdl.MouseMotion && happened.Button < Buttons.Length)
        {
            Devices.SetKey(Buttons[happened.Button], happened.Type == Sdl.MouseDown);
        }
    }
}
