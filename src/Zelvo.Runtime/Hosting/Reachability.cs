/*
 * Names the kinds of connection that IDevice reports, NotReachable being the default value.
 */
namespace Zelvo.Runtime;

public enum Reachability
{
    NotReachable,
    CarrierData,
    LocalNetwork,
}
