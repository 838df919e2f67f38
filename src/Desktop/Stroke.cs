namespace Desktop;

/// <summary>A tap, drag or turn of the wheel given on the command line.</summary>
internal sealed record Stroke(int Frame, Vector2 From, Vector2 To, int Notches = 0)
{
    private const int Frames = 6;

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

        switch (frame - Frame)
        {
            case 0:
                input.Press(From);
                break;
            case > 0 and < Frames and var step:
                input.Move(Vector2.Lerp(From, To, step / (Frames - 1f)));
                break;
            case Frames:
                input.Release(To);
                break;
        }
    }
}
