namespace Quenloft.Tilvara;

/// <summary>The parameters a message opens the game with.</summary>
public interface IOpenParams
{
}
