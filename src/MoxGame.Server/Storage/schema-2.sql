-- Passwords of the sign-in, as salted slow digests, and the address that asked for each access token.

CREATE TABLE Accounts (
  Nickname TEXT PRIMARY KEY,
  Salt BLOB NOT NULL,
  Hash BLOB NOT NULL,
  Iterations INTEGER NOT NULL
) STRICT;

ALTER TABLE SignIns ADD COLUMN Address TEXT NOT NULL DEFAULT '';
CREATE INDEX SignInsByAddress ON SignIns (Address);
CREATE INDEX SignInsByOpenId ON SignIns (OpenId);

PRAGMA user_version = 2;
