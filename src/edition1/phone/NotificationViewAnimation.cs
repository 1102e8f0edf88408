namespace Veritale.Scripts.Phone;

/// <summary>Bobs what it holds up and back every few seconds, so that the eye is drawn to it.</summary>
public sealed class NotificationViewAnimation : Node
{
    const float _y = 10, _idleDuration = 2, _moveDuration = 0.2f;

    Sequence? _sequence;
    float? rest;

    public float Lift => _y;

    public float IdleDuration => _idleDuration;

    public float MoveDuration => _moveDuration;

    // It runs only while shown: a pooled banner that bobbed on unseen would keep the screen from ever being still.
    protected override void OnEnable() => Move();

    protected override void OnDisable() => _sequence?.Kill();

    void Move()
    {
        _sequence?.Kill();
        rest ??= Y;
        Y = rest.Value;
        _sequence = new Sequence(this)
            .Interval(IdleDuration)
            .Append(this.MoveYTo(Lift, MoveDuration).Relative())
            .Append(this.MoveYTo(-Lift, MoveDuration).Relative());
        _sequence.Looped();
    }
}
