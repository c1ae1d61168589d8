/*
 * Selects the request method of IFacebook.GraphRequest; the default value is Get.
 */
namespace Kestrum.Plugins;

public enum HttpMethod
{
    Get = 0,
    Post = 1,
    Delete = 2,
}
