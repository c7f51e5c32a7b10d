-- The hosted backend. ./host runs this file in one transaction, as a superuser; running it again is safe.
-- Only the web service connects, as the role qzr_server: it may call the functions of schema qzr, and touch nothing in qzr_private.
-- No player holds a login. The functions still check every player's token, so that not even a fault of the service's lets one
-- player act for another.

CREATE SCHEMA IF NOT EXISTS qzr;
CREATE SCHEMA IF NOT EXISTS qzr_private;
CREATE EXTENSION IF NOT EXISTS pgcrypto SCHEMA qzr_private;

-- Every function below keeps this path, whatever its caller has set.
SET LOCAL search_path = pg_catalog, qzr_private, pg_temp;

CREATE TABLE IF NOT EXISTS qzr_private.accounts (
    id text PRIMARY KEY,
    email text NOT NULL UNIQUE,
    password_hash text NOT NULL,
    active_at timestamptz NOT NULL DEFAULT now());

CREATE TABLE IF NOT EXISTS qzr_private.tokens (
    hash bytea PRIMARY KEY,
    owner text NOT NULL REFERENCES accounts ON DELETE CASCADE,
    issued_at timestamptz NOT NULL DEFAULT clock_timestamp());
CREATE INDEX IF NOT EXISTS tokens_by_owner ON tokens (owner);

CREATE TABLE IF NOT EXISTS qzr_private.records (
    path text COLLATE "C" PRIMARY KEY,
    owner text REFERENCES accounts ON DELETE CASCADE,
    value text NOT NULL);
CREATE INDEX IF NOT EXISTS records_by_owner ON records (owner);

CREATE TABLE IF NOT EXISTS qzr_private.documents (name text PRIMARY KEY, content text NOT NULL);
CREATE TABLE IF NOT EXISTS qzr_private.files (name text PRIMARY KEY, content bytea NOT NULL);

-- The version of each public table, which every game reads whole: the sum of its counts of changes, moved in the same transaction
-- as any change to its records, however it is made (a game's write or removal, the host's mark, a cleaning by ./host, an account
-- that goes). A read whose game holds the current version is answered from it alone. Each connection counts in one of 64
-- stripes, by its process, so that writers seldom wait for each other's commits. Counts only grow, and every snapshot sees what an
-- earlier one saw, so two snapshots with the same sum see the same records. The first stripe starts at random, so that another
-- database does not repeat the versions of this one.
CREATE TABLE IF NOT EXISTS qzr_private.table_versions (
    name text COLLATE "C" NOT NULL,
    stripe integer NOT NULL,
    changes bigint NOT NULL,
    changed_in xid8,
    PRIMARY KEY (name, stripe));
INSERT INTO table_versions (name, stripe, changes)
SELECT name, stripe, CASE WHEN stripe = 0 THEN floor(random() * 2 ^ 48)::bigint ELSE 0 END
FROM unnest(ARRAY['leaderboard_users', 'main_event']) AS name, generate_series(0, 63) AS stripe
ON CONFLICT DO NOTHING;

CREATE OR REPLACE FUNCTION qzr_private.table_of(path text) RETURNS text
LANGUAGE sql IMMUTABLE AS $$
    SELECT CASE WHEN starts_with(path, 'leaderboard_users/') THEN 'leaderboard_users'
        WHEN starts_with(path, 'main_event/') THEN 'main_event' END
$$;

-- Counts one change of each public table that a record was or is in, once a transaction.
CREATE OR REPLACE FUNCTION qzr_private.count_table_change() RETURNS trigger
LANGUAGE plpgsql SET search_path FROM CURRENT AS $$
BEGIN
    UPDATE table_versions SET changes = changes + 1, changed_in = pg_current_xact_id()
    WHERE name IN (table_of(OLD.path), table_of(NEW.path)) AND stripe = pg_backend_pid() % 64
        AND changed_in IS DISTINCT FROM pg_current_xact_id();
    RETURN NULL;
END $$;
CREATE OR REPLACE TRIGGER public_table_insert AFTER INSERT ON records
    FOR EACH ROW WHEN (table_of(NEW.path) IS NOT NULL) EXECUTE FUNCTION count_table_change();
CREATE OR REPLACE TRIGGER public_table_update AFTER UPDATE ON records
    FOR EACH ROW WHEN (OLD IS DISTINCT FROM NEW AND coalesce(table_of(OLD.path), table_of(NEW.path)) IS NOT NULL)
    EXECUTE FUNCTION count_table_change();
CREATE OR REPLACE TRIGGER public_table_delete AFTER DELETE ON records
    FOR EACH ROW WHEN (table_of(OLD.path) IS NOT NULL) EXECUTE FUNCTION count_table_change();

CREATE OR REPLACE FUNCTION qzr_private.count_tables_emptied() RETURNS trigger
LANGUAGE plpgsql SET search_path FROM CURRENT AS $$
BEGIN
    UPDATE table_versions SET changes = changes + 1, changed_in = pg_current_xact_id()
    WHERE stripe = pg_backend_pid() % 64 AND changed_in IS DISTINCT FROM pg_current_xact_id();
    RETURN NULL;
END $$;
CREATE OR REPLACE TRIGGER public_tables_emptied AFTER TRUNCATE ON records
    FOR EACH STATEMENT EXECUTE FUNCTION count_tables_emptied();

-- Publishing, for ./host.

CREATE OR REPLACE PROCEDURE qzr_private.publish_document(name text, content bytea)
LANGUAGE plpgsql AS $$
BEGIN
    -- Documents may carry // comments. They are dropped here; strings are matched first, so that an address in one survives.
    INSERT INTO documents
    VALUES (name, regexp_replace(convert_from(content, 'UTF8'), '("(?:[^"\\]|\\.)*")|//[^\n]*', '\1', 'g')::json::text);
EXCEPTION WHEN data_exception THEN
    RAISE EXCEPTION 'The document % is not valid JSON.', name;
END $$;

CREATE OR REPLACE PROCEDURE qzr_private.publish_file(name text, content bytea)
LANGUAGE sql AS $$
    INSERT INTO files VALUES (name, content)
$$;

-- The rules. AccessRules.cs states the same ones for the embedded backend.

CREATE OR REPLACE FUNCTION qzr_private.require(allowed boolean, refusal text) RETURNS void
LANGUAGE plpgsql AS $$
BEGIN
    IF allowed IS NOT TRUE THEN
        RAISE EXCEPTION USING ERRCODE = 'QZ001', MESSAGE = refusal;
    END IF;
END $$;

-- Captures the owner's id, and the record's name when the path goes down to one. A level has one spelling: no leading zeros, and
-- no sign on zero. Their lengths are checked apart: counted repeats would make the match ten times slower, and it is most of a
-- commit's work.
CREATE OR REPLACE FUNCTION qzr_private.owned_path(path text) RETURNS text[]
LANGUAGE sql IMMUTABLE AS $$
    SELECT parts FROM regexp_match(left(path, 200) COLLATE "C",
        '^(?:users_data|leaderboard_users|main_event/level_(?:0|-?[1-9][0-9]{0,9}))/([0-9a-f]+)(?:/([A-Za-z0-9_]+))?$') AS parts
    WHERE length(parts[1]) = 32 AND coalesce(length(parts[2]), 0) <= 64
$$;

-- A public record as it is stored, or null when it is none that the game keeps. Every game downloads the public tables whole, so
-- each player has one record of each kind there, as the game writes it: a JSON object of the game's own fields of its kind, each
-- of its type (a text, a whole number that fits 32 bits, true or false), in the game's order, with nothing between them. A field
-- that the game does not know is dropped, and a leaderboard record carries the account's cheater flag. A name is at most 16
-- characters long, as the game's name box counts them; only those of plain ASCII are counted here (a character that follows
-- another may be part of it), and the service counts them all, as the game does. AccessRules.cs states the same rule for the
-- embedded backend.
CREATE OR REPLACE FUNCTION qzr_private.public_record(path text, given text, marked boolean) RETURNS text
LANGUAGE plpgsql IMMUTABLE AS $$
DECLARE
    fields text[] := CASE
        WHEN path ~ '^leaderboard_users/[^/]+/QZRLeaderBoardData$' THEN '{NameData,IconTypeData,BestLevelData,IsCheater}'
        WHEN path ~ '^main_event/[^/]+/[^/]+/QZRMainEventData$' THEN '{TotalDamage}' END;
    record json;
    stored text;
BEGIN
    record := given::json;
    IF fields IS NULL OR json_typeof(record) IS DISTINCT FROM 'object' THEN
        RETURN NULL;
    END IF;
    WITH members AS (SELECT key, value FROM json_each(record)),
    kept AS (
        SELECT field.at, to_json(field.name)::text || ':' || CASE
                WHEN field.name = 'IsCheater' THEN to_json(marked)::text
                WHEN json_typeof(member.value) = 'string' THEN to_json(member.value #>> '{}')::text
                ELSE member.value::text END AS text,
            CASE field.name
                WHEN 'NameData' THEN json_typeof(member.value) = 'string'
                    AND regexp_count(member.value #>> '{}', '(?<![^\x01-\x7f])[\x20-\x7e]') <= 16
                WHEN 'IsCheater' THEN member.value IS NULL OR json_typeof(member.value) = 'boolean'
                ELSE json_typeof(member.value) = 'number' AND member.value::text ~ '^-?[0-9]{1,10}$'
                    AND (member.value::text)::bigint BETWEEN -2147483648 AND 2147483647 END AS fits
        FROM unnest(fields) WITH ORDINALITY AS field (name, at) LEFT JOIN members AS member ON member.key = field.name
        WHERE member.key IS NOT NULL OR field.name = 'IsCheater')
    SELECT CASE WHEN (SELECT count(*) = count(DISTINCT key) FROM members) AND coalesce(bool_and(fits), true)
        THEN '{' || coalesce(string_agg(text, ',' ORDER BY at), '') || '}' END
    INTO stored FROM kept;
    RETURN stored;
EXCEPTION WHEN data_exception THEN
    RETURN NULL;
END $$;
DROP FUNCTION IF EXISTS qzr_private.with_cheater_flag(text, boolean);
DROP FUNCTION IF EXISTS qzr_private.keep_cheater_flag(text, text);

-- The cheater flag of the account: set and cleared by the host alone (docs/hosting.md), and carried by every leaderboard record of
-- the account's as IsCheater. It used to live in that record alone, where the host set it: such marks move to their accounts once.
CREATE OR REPLACE FUNCTION qzr_private.marked_as_cheater(stored text) RETURNS boolean
LANGUAGE plpgsql IMMUTABLE AS $$
BEGIN
    RETURN coalesce(stored::jsonb -> 'IsCheater' = 'true', false);
EXCEPTION WHEN data_exception THEN
    RETURN false;
END $$;
DO $$
BEGIN
    IF NOT EXISTS (SELECT FROM pg_attribute WHERE attrelid = 'accounts'::regclass AND attname = 'cheater' AND NOT attisdropped) THEN
        ALTER TABLE accounts ADD COLUMN cheater boolean NOT NULL DEFAULT false;
        UPDATE accounts SET cheater = true
        WHERE id IN (SELECT owner FROM records
            WHERE path >= 'leaderboard_users/' AND path < 'leaderboard_users0'
                AND path ~ '^leaderboard_users/[0-9a-f]{32}/QZRLeaderBoardData$' AND marked_as_cheater(value));
    END IF;
END $$;

-- When the host marks an account or clears its mark, its leaderboard record says so at once.
CREATE OR REPLACE FUNCTION qzr_private.show_cheater_flag() RETURNS trigger
LANGUAGE plpgsql SET search_path FROM CURRENT AS $$
BEGIN
    UPDATE records SET value = coalesce(public_record(path, value, NEW.cheater), value)
    WHERE path = 'leaderboard_users/' || NEW.id || '/QZRLeaderBoardData';
    RETURN NULL;
END $$;
CREATE OR REPLACE TRIGGER cheater_flag AFTER UPDATE OF cheater ON accounts
    FOR EACH ROW WHEN (OLD.cheater IS DISTINCT FROM NEW.cheater) EXECUTE FUNCTION show_cheater_flag();

-- A marked account takes no part in the main event: its results there go when the host marks it, and it may write no more (see
-- update_records). The main event's standings would otherwise show them, to anyone, once the player removed their leaderboard record.
CREATE OR REPLACE FUNCTION qzr_private.drop_cheater_event_records() RETURNS trigger
LANGUAGE plpgsql SET search_path FROM CURRENT AS $$
BEGIN
    DELETE FROM records WHERE owner = NEW.id AND path >= 'main_event/' AND path < 'main_event0';
    RETURN NULL;
END $$;
CREATE OR REPLACE TRIGGER cheater_event AFTER UPDATE OF cheater ON accounts
    FOR EACH ROW WHEN (NEW.cheater AND NOT OLD.cheater) EXECUTE FUNCTION drop_cheater_event_records();
DELETE FROM records USING accounts
WHERE accounts.cheater AND records.owner = accounts.id AND records.path >= 'main_event/' AND records.path < 'main_event0';

-- Main-event records under another spelling of their level (level_05, level_-0), which older versions took, are removed.
DELETE FROM records
WHERE path >= 'main_event/' AND path < 'main_event0' AND path !~ '^main_event/level_(?:0|-?[1-9][0-9]{0,9})/';

-- So are public records that the game does not keep, which older versions took too, and the rest keep only what it keeps.
WITH checked AS (
    SELECT records.path, records.value,
        public_record(records.path, records.value, coalesce(accounts.cheater, marked_as_cheater(records.value))) AS kept
    FROM records LEFT JOIN accounts ON accounts.id = records.owner
    WHERE (records.path >= 'leaderboard_users/' AND records.path < 'leaderboard_users0')
        OR (records.path >= 'main_event/' AND records.path < 'main_event0')),
refused AS (DELETE FROM records USING checked WHERE records.path = checked.path AND checked.kept IS NULL)
UPDATE records SET value = checked.kept FROM checked WHERE records.path = checked.path AND checked.kept <> checked.value;

CREATE OR REPLACE FUNCTION qzr_private.player_of(token text) RETURNS text
LANGUAGE plpgsql AS $$
DECLARE
    player text := (SELECT owner FROM tokens WHERE hash = sha256(convert_to(token, 'UTF8')));
BEGIN
    IF player IS NULL THEN
        RAISE EXCEPTION USING ERRCODE = 'QZ002', MESSAGE = 'Nobody is signed in.';
    END IF;
    RETURN player;
END $$;

-- Makes one player's writes take turns, so that writing in parallel gets round no limit. A mere row lock would not do:
-- under REPEATABLE READ the second writer would still count the rows of an old snapshot. The calls queue for one lock of the
-- account's, in order, so that the service's lock_timeout bounds the whole wait; the row's lock alone is taken anew for each
-- version of the row, behind each call in turn, and no one wait of those is long.
CREATE OR REPLACE FUNCTION qzr_private.take_turn(player text) RETURNS void
LANGUAGE sql AS $$
    SELECT pg_advisory_xact_lock(hashtextextended('qzr account ' || player, 0));
    UPDATE accounts SET active_at = now() WHERE id = player
$$;

CREATE OR REPLACE FUNCTION qzr_private.issue_token(player text) RETURNS text
LANGUAGE plpgsql AS $$
DECLARE
    token text := encode(gen_random_bytes(32), 'hex');
BEGIN
    PERFORM take_turn(player);
    DELETE FROM tokens WHERE hash IN (SELECT hash FROM tokens WHERE owner = player ORDER BY issued_at DESC OFFSET 3);
    INSERT INTO tokens (hash, owner) VALUES (sha256(convert_to(token, 'UTF8')), player);
    RETURN token;
END $$;

-- The interface. The first three functions serve a game that has not signed in yet.

CREATE OR REPLACE FUNCTION qzr.version() RETURNS integer
LANGUAGE sql AS 'SELECT 2';

-- The account that a token stands for, or null; the service counts each account's calls by it.
CREATE OR REPLACE FUNCTION qzr.account_of(token text) RETURNS text
LANGUAGE sql STABLE SECURITY DEFINER SET search_path FROM CURRENT AS $$
    SELECT owner FROM tokens WHERE hash = sha256(convert_to(token, 'UTF8'))
$$;

CREATE OR REPLACE FUNCTION qzr.read_config() RETURNS TABLE (name text, content text)
LANGUAGE sql SECURITY DEFINER SET search_path FROM CURRENT AS $$
    SELECT name, content FROM documents
$$;

CREATE OR REPLACE FUNCTION qzr.read_file(file_name text) RETURNS SETOF bytea
LANGUAGE sql SECURITY DEFINER SET search_path FROM CURRENT AS $$
    SELECT content FROM files WHERE name = file_name
$$;

CREATE OR REPLACE FUNCTION qzr.create_user(address text, password text, OUT player text, OUT token text)
LANGUAGE plpgsql SECURITY DEFINER SET search_path FROM CURRENT AS $$
BEGIN
    PERFORM require(octet_length(address) BETWEEN 3 AND 254 AND octet_length(password) BETWEEN 6 AND 72,
        'The e-mail address or the password has an unusable length.');
    INSERT INTO accounts (id, email, password_hash)
    VALUES (encode(gen_random_bytes(16), 'hex'), address, crypt(password, gen_salt('bf', 10)))
    ON CONFLICT DO NOTHING RETURNING id INTO player;
    PERFORM require(player IS NOT NULL, 'The e-mail address is already in use.');
    token := issue_token(player);
END $$;

CREATE OR REPLACE FUNCTION qzr.sign_in(address text, password text, OUT player text, OUT token text)
LANGUAGE plpgsql SECURITY DEFINER SET search_path FROM CURRENT AS $$
DECLARE
    stored text;
    hashed text;
BEGIN
    SELECT id, password_hash INTO player, stored FROM accounts WHERE email = address;
    -- An address without an account costs a hash of the same work, so that the time taken does not tell whether it has one.
    hashed := crypt(password, coalesce(stored, gen_salt('bf', 10)));
    PERFORM require(hashed = stored, 'The e-mail address or the password is wrong.');
    token := issue_token(player);
END $$;

CREATE OR REPLACE FUNCTION qzr.read_node(token text, node text) RETURNS TABLE (path text, value text)
LANGUAGE plpgsql SECURITY DEFINER SET search_path FROM CURRENT AS $$
DECLARE
    player text := player_of(token);
BEGIN
    PERFORM require(
        node COLLATE "C" ~ '^(?:leaderboard_users|main_event|real_time_config)(?:/[A-Za-z0-9_-]{1,64}){0,3}$'
            OR (owned_path(node))[1] = player,
        'The player may not read that path.');
    -- '0' is the character after '/', so the range is exactly the paths below the node.
    RETURN QUERY SELECT r.path, r.value FROM records r
        WHERE r.path = node OR (r.path > node || '/' AND r.path < node || '0') ORDER BY r.path;
END $$;

-- The version of a public table, for a player who may read it; null for any other node.
CREATE OR REPLACE FUNCTION qzr.table_version(token text, node text) RETURNS bigint
LANGUAGE plpgsql STABLE SECURITY DEFINER SET search_path FROM CURRENT AS $$
BEGIN
    PERFORM player_of(token);
    RETURN (SELECT sum(changes) FROM table_versions WHERE name = node);
END $$;

CREATE OR REPLACE FUNCTION qzr.update_records(token text, paths text[], texts text[]) RETURNS void
LANGUAGE plpgsql SECURITY DEFINER SET search_path FROM CURRENT AS $$
DECLARE
    player text := player_of(token);
    marked boolean;
    entry record;
BEGIN
    PERFORM take_turn(player);
    SELECT cheater INTO marked FROM accounts WHERE id = player;
    PERFORM require(cardinality(paths) <= 2000, 'The player has no room for more records.');
    FOR entry IN SELECT path, value, owned_path(path) AS parts FROM unnest(paths, texts) AS given (path, value) LOOP
        PERFORM require(entry.parts[1] = player AND entry.parts[2] IS NOT NULL, 'The player may not write that path.');
        PERFORM require(NOT (marked AND starts_with(entry.path, 'main_event/')),
            'A player marked as a cheater takes no part in the main event.');
        PERFORM require(octet_length(entry.value) <= CASE WHEN starts_with(entry.path, 'users_data/') THEN 256 ELSE 2 END * 1024,
            'The record is too large.');
        IF NOT starts_with(entry.path, 'users_data/') THEN
            entry.value := public_record(entry.path, entry.value, marked);
            PERFORM require(entry.value IS NOT NULL,
                'A public record holds only the game''s own fields, each of its type, and a name of at most 16 characters.');
            PERFORM require(octet_length(entry.value) <= 2 * 1024, 'The record is too large.');
        END IF;
        INSERT INTO records VALUES (entry.path, player, entry.value) ON CONFLICT (path) DO UPDATE SET value = excluded.value;
    END LOOP;
    PERFORM require(count(*) <= 2000 AND coalesce(sum(octet_length(value)), 0) <= 4 * 1024 * 1024,
        'The player has no room for more records.') FROM records WHERE owner = player;
END $$;

CREATE OR REPLACE FUNCTION qzr.remove_node(token text, node text) RETURNS void
LANGUAGE plpgsql SECURITY DEFINER SET search_path FROM CURRENT AS $$
DECLARE
    player text := player_of(token);
BEGIN
    PERFORM require((owned_path(node))[1] = player, 'The player may not remove that path.');
    DELETE FROM records WHERE owner = player AND (path = node OR starts_with(path, node || '/'));
END $$;

-- The service's role. ./host sets its password; nobody else has it.

DO $$
BEGIN
    IF to_regrole('qzr_server') IS NULL THEN
        CREATE ROLE qzr_server LOGIN;
    END IF;
    ALTER ROLE qzr_server RESET ALL;
    EXECUTE format('ALTER ROLE qzr_server IN DATABASE %I RESET ALL', current_database());
    EXECUTE format('REVOKE ALL ON DATABASE %1$I FROM PUBLIC; GRANT CONNECT ON DATABASE %1$I TO qzr_server', current_database());

    -- The role that every copy of the game once held, and so every player: it is locked, its sessions are ended, and it goes.
    IF to_regrole('qzr_game') IS NOT NULL THEN
        ALTER ROLE qzr_game NOLOGIN PASSWORD NULL;
        ALTER ROLE qzr_game RESET ALL;
        EXECUTE format('ALTER ROLE qzr_game IN DATABASE %I RESET ALL', current_database());
        PERFORM pg_terminate_backend(pid) FROM pg_stat_activity WHERE usename = 'qzr_game';
        EXECUTE format('REVOKE ALL ON DATABASE %I FROM qzr_game', current_database());
        REVOKE ALL ON SCHEMA public, qzr, qzr_private FROM qzr_game;
        REVOKE ALL ON ALL ROUTINES IN SCHEMA qzr FROM qzr_game;
        BEGIN
            DROP ROLE qzr_game;
        EXCEPTION WHEN dependent_objects_still_exist THEN
            -- It has rights in another database too: without a login it can use none of them.
        END;
    END IF;
END $$;

REVOKE ALL ON SCHEMA public, qzr, qzr_private FROM PUBLIC, qzr_server;
REVOKE ALL ON ALL TABLES IN SCHEMA qzr_private FROM PUBLIC, qzr_server;
REVOKE ALL ON ALL ROUTINES IN SCHEMA qzr, qzr_private FROM PUBLIC;
GRANT USAGE ON SCHEMA qzr TO qzr_server;
GRANT EXECUTE ON ALL FUNCTIONS IN SCHEMA qzr TO qzr_server;
