namespace Desktop;

/// <summary>A tap, drag, hold or turn of the wheel given on the command line; a finger stays down for <paramref name="Frames"/> frames.</summary>
internal sealed record Stroke(int Frame, Vector2 From, Vector2 To, int Notches = 0, int Frames = 6)
{
    public void Feed(InputFeed input, int frame)
    {
        if (Notches != 0)
        {
            // One notch a frame, as a wheel turns.
            if (frame - Frame is >= 0 and var step && step < Math.Abs(Notches))
            {
                input.Move(From);
                input.Scroll(Math.Sign(Notches));
            }

            return;
        }

        var down = frame - Frame;
        if (down == 0)
        {
            input.Press(From);
        }
        else if (down > 0 && down < Frames)
        {
            input.Move(Vector2.Lerp(From, To, down / (Frames - 1f)));
        }
        else if (down == Frames)
        {
            input.Release(To);
        }
    }
}
