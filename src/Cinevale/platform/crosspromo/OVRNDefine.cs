namespace Cinevale.Platform.CrossPromo;

/// <summary>Values shared by the cross-promotion's settings and its client.</summary>
public static class OVRNDefine
{
    /// <summary>How a wall or an interstitial slides in; the client passes the number.</summary>
    public enum AnimationType
    {
        FromBottom = 0,
        FromTop = 1,
        FromLeft = 2,
        FromRight = 3,
    }
}
