namespace ShortOrder.Art;

/// <summary>What a customer's face is doing in one frame.</summary>
internal enum Expression
{
    /// <summary>Eyes open, a small closed smile.</summary>
    Content,
    /// <summary>Eyes shut for a blink.</summary>
    Blink,
    /// <summary>Eyes open, an open smile.</summary>
    Smile,
    /// <summary>Mouth open round a forkful, cheeks full.</summary>
    Eating,
    /// <summary>Eyes squeezed shut in delight, a big open grin.</summary>
    Happy,
    /// <summary>Brows down, a frown, the face flushed red.</summary>
    Angry,
}
