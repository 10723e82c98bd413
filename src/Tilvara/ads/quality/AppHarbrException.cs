using System.Text;

namespace Palvex.Ads;

public sealed partial class AppHarbrManager
{
    /// <summary>A non-fatal report of a failed ad-verification call, carrying the stack trace of the error it stands for.</summary>
    public sealed class AppHarbrException : Exception
    {
        private readonly string _StackTrace;

        public AppHarbrException(string message, string stackTrace) : base(message) => _StackTrace = stackTrace;

        public AppHarbrException(StringBuilder message, string stackTrace) : this(message.ToString(), stackTrace)
        {
        }

        public override string StackTrace => _StackTrace;
    }
}
