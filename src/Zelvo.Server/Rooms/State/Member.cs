/*
 * Holds a player's connection, number and properties for its room, and describes it with a fresh
 * property copy and, only if asked, its user id.
 */
using Zelvo.Protocol.Rooms;

namespace Zelvo.Server.Rooms;

/// <summary>One stay of one client in one room.</summary>
internal sealed class Member(HostedRoom room, Connection connection, int number, string name, BoundedProperties properties)
{
    public HostedRoom Room => room;

    public Connection Connection => connection;

    public int Number => number;

    public BoundedProperties Properties => properties;

    public MemberInfo Describe(bool withUserId) =>
        new(number, withUserId ? connection.UserId : "", new PlayerProfile(name, properties.Read()));
}
