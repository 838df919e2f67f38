namespace Desktop;

/// <summary>A tap or drag given on the command line.</summary>
internal sealed record Stroke(int Frame, Vector2 From, Vector2 To)
{
    private const int Frames = 6;

    public void Feed(InputFeed input, int frame)
    {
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
