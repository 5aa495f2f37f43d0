namespace Cradle.Desktop;

/// <summary>What a painter does with an element after asking the <see cref="PictureAtlas"/>.</summary>
internal enum PictureUse
{
    /// <summary>Shown from the atlas: nothing left to do.</summary>
    Shown,
    /// <summary>Draw it as usual, straight to the screen.</summary>
    Direct,
    /// <summary>Draw it as usual into the atlas, then call <see cref="PictureAtlas.EndRecording"/>.</summary>
    Recording,
}
