namespace Cinevale.DevTools;

/// <summary>One small rule of the content check.</summary>
public interface IContentRule
{
    void Check(CheckContext content);
}
