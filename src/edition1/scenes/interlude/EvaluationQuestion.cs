/*
 * Turns a drag on a news card into an answer. Setup loads the picture and then stores the question
 * and the callback. OnPress notes where card and pointer are, OnDrag moves the card sideways with
 * the pointer, and OnEndDrag springs it back or sends it off and calls the callback. The pointer
 * handlers obey interactable, which Evaluation also sets.
 */
using Veritale.Scripts.Manager.Interface;
using QuestionRecord = Veritale.Scripts.Narrative.Components.Question;

namespace Veritale.Scripts.App.Evaluation;

/// <summary>
/// One card of the quiz: the picture of a news item. Swiped far enough to the right it answers real news, to the left false
/// news; a short swipe springs back.
/// </summary>
public sealed partial class EvaluationQuestion : Box, IPressable, IDraggable
{
    public bool interactable = true;
    public float swipeThreshold = 200;
    public float moveDuration = 0.5f;
    Vector2 _startPosition;
    Vector2 _mousePosition;
    Action<EvaluationQuestion, bool>? _onSelect;
    QuestionRecord? _question;
    IImageService? _imageService;

    public QuestionRecord? Question => _question;

    public bool IsRealNews => _question?.Real ?? false;

    public async Task Setup(QuestionRecord question, Action<EvaluationQuestion, bool> onSelect)
    {
        _imageService ??= Scenes.FindByTag<IImageService>("ImageService");
        text.Text = question.Real ? "True" : "False";
        var use = NextUse();
        var picture = _imageService is null ? null : await _imageService.GetPictureByName(question.ImageName ?? "");
        // A newer use of the card makes this one stale, and its picture and question are dropped.
        if (!use.IsCurrent) return;
        image.Sprite = picture;
        if (picture is null) Log.Error($"The quiz question {question.Pk} has no picture named \"{question.ImageName}\"");
        (_question, _onSelect) = (question, onSelect);
    }

    public void OnPress(PointerEvent pointer)
    {
        if (!interactable) return;
        (_startPosition, _mousePosition) = (Position, pointer.Position);
    }

    public bool OnBeginDrag(PointerEvent pointer) => interactable;

    public void OnDrag(PointerEvent pointer)
    {
        // A card at 0 pressed at 300 stands at 150 when the pointer reaches 450; vertical movement
        // is ignored.
        if (interactable) X = _startPosition.X + pointer.Position.X - _mousePosition.X;
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        if (!interactable) return;
        interactable = false;
        var moved = X - _startPosition.X;
        // Exactly 200 still springs back.
        if (Math.Abs(moved) <= swipeThreshold)
        {
            // Unlocked only on arrival, so a new press cannot take a position in mid-spring as its
            // start.
            _ = this.MoveXTo(_startPosition.X, moveDuration).OnComplete(() => interactable = true);
            return;
        }

        if (moved > 0) MoveToRight();
        else MoveToLeft();
        _onSelect?.Invoke(this, moved > 0);
    }

    public void MoveToLeft() => FlyTo(-Scenes.Active.Root.Width);

    public void MoveToRight() => FlyTo(Scenes.Active.Root.Width);

    void FlyTo(float x) => _ = this.MoveXTo(x, moveDuration).OnComplete(() => interactable = true);
}
