namespace Cradle.Engine;

/// <summary>How an image fills its rect: whole, as a nine-slice card (rounded corners keep their size), or partly.</summary>
public enum ImageType { Simple, Sliced, Filled }

/// <summary>The direction a filled image grows in as its fill amount rises.</summary>
public enum FillMethod { Horizontal, Vertical, Radial360 }
