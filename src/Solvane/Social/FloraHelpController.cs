/*
 * Holds one static help-request flag shared program-wide; Init leaves it untouched.
 */
namespace Solvane;

// TODO(social): placeholder
public class FloraHelpController : Component
{
    public static bool HasAnyHelpRequest { get; set; }

    public void Init() { }
}
